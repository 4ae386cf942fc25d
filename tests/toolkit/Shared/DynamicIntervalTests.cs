/*
 * Drives DynamicInterval with a hand-advanced clock to show when the period is read and that
 * disposal leaves no timer.
 */
using R3;
using Verdance.Shared;

namespace Verdance.Toolkit.Tests.Shared;

public class DynamicIntervalTests
{
    [Fact]
    public void Each_period_reads_its_length_afresh_and_disposal_ends_the_pending_one()
    {
        var time = new ManualTime();
        var period = TimeSpan.FromSeconds(2);
        var ticks = new List<TimeSpan>();
        var subscription = DynamicInterval.Create(() => period, time).Subscribe(_ =>
        {
            // The subscriber lengthens the period during the first tick at 2 s, so the second
            // falls at 2 + 5 = 7 s, inside the advance to 8 s.
            ticks.Add(time.Now);
            period = TimeSpan.FromSeconds(5);
        });

        time.Advance(TimeSpan.FromSeconds(2));
        time.Advance(TimeSpan.FromSeconds(6));
        subscription.Dispose();
        time.Advance(TimeSpan.FromSeconds(20));

        Assert.Equal([TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(7)], ticks);
        Assert.Equal(0, time.PendingTimers);
    }
}
