/*
 * Checks the way of the player file into AppSessionData and back. The loading tests write a
 * PlayerData first and call Start afterwards, because the file is read during Start. The saving
 * test starts without a file, changes the live data, pauses, and reads the written file through
 * the same storage.
 */
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Persistence;

public sealed class PlayerFileTests
{
    /// <summary>
    /// The file holds 7 packs and 1 reward each time. Version 150 gets the language confirmed and
    /// both counts set to the settings' 2 and 3, version 250 gets only the counts, and 300, the
    /// current version, keeps its 7 and 1.
    /// </summary>
    [Theory]
    [InlineData(150, true, 2, 3)]
    [InlineData(250, false, 2, 3)]
    [InlineData(300, false, 7, 1)]
    public void Older_files_are_upgraded_by_their_version(int version, bool languageConfirmed, int packs, int rewards)
    {
        using var fixture = new SaveFixture();
        fixture.Host.Run(() => fixture.Storage.Save(new PlayerData { SaveVersion = version, InitiativePacks = 7, RewardsLeft = 1 }));
        fixture.Start();

        Assert.Equal(languageConfirmed, fixture.Data.IsLanguageOnesConfirmed.Value);
        Assert.Equal(packs, fixture.Data.InitiativePacks.Value);
        Assert.Equal(rewards, fixture.Data.RewardsLeft.Value);
    }

    [Fact]
    public void Loading_matches_scenarios_and_cards_by_name_and_counts_the_run()
    {
        using var fixture = new SaveFixture();
        fixture.Host.Run(() => fixture.Storage.Save(new PlayerData
        {
            SaveVersion = 300,
            AppSessionID = 4,
            Language = "Russian",
            Scenarios = [new() { Name = "Gone" }, new() { Name = "Ocean", DifficultyRank = 2, IsUnlocked = true }],
            CardsCollection = [new() { Name = "Owl", Parts = 5 }],
        }));
        fixture.Start();
        var data = fixture.Data;

        // The stored number was 4: each start counts as a new run and adds one.
        Assert.Equal(5, data.ID.Value);
        Assert.Equal("Russian", data.Language.Value);
        // "Gone" has no settings and is dropped. "Ocean" keeps its place from the file, and
        // "Earth", which the file lacks, follows with its defaults, rank 0 and unlocked.
        Assert.Equal(["Ocean", "Earth"], data.Scenarios.Select(s => s.Settings.Name));
        Assert.Equal((2, true), (data.Scenarios[0].DifficultyRank, data.Scenarios[0].IsUnlocked));
        Assert.Equal((0, true), (data.Scenarios[1].DifficultyRank, data.Scenarios[1].IsUnlocked));
        Assert.Equal([("Owl", 5)], data.CardsCollection.Select(c => (c.Name, c.PartsCount)));
        Assert.Empty(data.Achievements);
        // An unknown name gives the first scenario, not null, so callers cannot use null to detect
        // a missing one.
        Assert.Same(data.Scenarios[0], data.GetScenario("no such scenario"));
    }

    [Fact]
    public void A_save_writes_the_running_state_and_a_pause_and_resume_write_once()
    {
        using var fixture = new SaveFixture().Start();
        fixture.Host.Run(() =>
        {
            // The values are set before the pause, since that is when the file is written.
            // Resuming must not write again, which the single log line below confirms.
            fixture.Data.ID.Value = 5;
            fixture.Data.IsSoundOff.Value = true;
            fixture.Data.GetAchievement("Forester").GetSessionData(3).Count = 2;
            fixture.Player.Pause(true);
            fixture.Player.Pause(false);
        });
        var saved = fixture.Host.Run(() => fixture.Storage.Load<PlayerData>().Obj!);

        Assert.Single(fixture.Host.Log.Lines, line => line.Message == "JsonSaveLoad Save PlayerData");
        Assert.Equal((5, true, 300), (saved.AppSessionID, saved.IsSoundOff, saved.SaveVersion));
        Assert.Equal(2, saved.Achievements![0].SessionData[0].Count);
        Assert.Equal(["Earth", "Ocean"], saved.Scenarios!.Select(s => s.Name));
        Assert.Equal(SaveTime.FromUtc(fixture.Host.Platform.UtcNow), saved.SaveTime);
    }
}
