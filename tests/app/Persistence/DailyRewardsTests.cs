/*
 * Checks when RewardExpirationLogic refills the daily rewards, by comparing the stamped day with
 * the platform's clock. The theory sets the stamp and the count directly, while the second test
 * carries them through the player file into a new fixture on the same folder. The full count of 3
 * comes from the fixture's settings.
 */
using Verdance.App.Persistence;

namespace Verdance.App.Tests.Persistence;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// The first two rows cross a month and a year, where the day number falls from 31 to 1, so
    /// whole dates must be compared. A stamp later than today changes nothing. The last row has 2
    /// left and ends at 3, not 5: a refill sets the count and does not add to it.
    /// </summary>
    [Theory]
    [InlineData("2026-01-31", 0, "2026-02-01", 3, "2026-02-01")]
    [InlineData("2025-12-31", 0, "2026-01-01", 3, "2026-01-01")]
    [InlineData("2026-01-15", 0, "2026-01-15", 0, "2026-01-15")]
    [InlineData("2026-01-20", 1, "2026-01-15", 1, "2026-01-20")]
    [InlineData("2026-01-14", 2, "2026-01-15", 3, "2026-01-15")]
    public void Rewards_refill_once_the_stamped_day_has_passed(string stamped, int left, string today, int expectedLeft, string expectedStamp)
    {
        using var fixture = new SaveFixture().Start();
        // Noon keeps the local date equal to the given day in time zones less than 12 hours from
        // UTC.
        fixture.Host.Platform.UtcNow = new DateTimeOffset(DateTime.Parse(today).AddHours(12), TimeSpan.Zero);
        fixture.Host.Run(() =>
        {
            fixture.Data.RewardsExpiredDate = DateTime.Parse(stamped);
            fixture.Data.RewardsLeft.Value = left;
            using var logic = new RewardExpirationLogic(fixture.Data, fixture.Monetization);
            logic.Initialize();

            Assert.Equal(expectedLeft, fixture.Data.RewardsLeft.Value);
            Assert.Equal(DateTime.Parse(expectedStamp), fixture.Data.RewardsExpiredDate.Date);
        });
    }

    [Fact]
    public void A_restart_on_the_day_of_a_refill_with_rewards_left_does_not_refill_again()
    {
        using var fixture = new SaveFixture().Start();
        fixture.Host.Run(() =>
        {
            // Yesterday's stamp makes the first Initialize refill and move the stamp to today. One
            // reward is then left and saved, so a second refill after the restart would show as 3.
            fixture.Data.RewardsExpiredDate = fixture.Host.Platform.UtcNow.LocalDateTime.Date.AddDays(-1);
            new RewardExpirationLogic(fixture.Data, fixture.Monetization).Initialize();
            fixture.Data.RewardsLeft.Value = 1;
            fixture.Player.SavePlayer();
        });
        using var restart = new SaveFixture(new Verdance.Engine.HeadlessHost(dataFolder: fixture.Host.Platform.DataFolder)).Start();
        restart.Host.Run(() => new RewardExpirationLogic(restart.Data, restart.Monetization).Initialize());

        Assert.Equal(1, restart.Data.RewardsLeft.Value);
    }
}
