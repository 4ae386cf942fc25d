/*
 * Checks how TimeService measures game time over fixed frames of 0.1 seconds. The host is stepped
 * by hand, so elapsed time is the number of steps times 0.1.
 */
using Verdance.Engine;
using Verdance.Model.Clock;

namespace Verdance.Model.Tests.Clock;

public class TimeServiceTests
{
    [Fact]
    public void Game_time_counts_from_the_service_and_stops_with_the_time_scale()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        host.Step(5);
        // Five frames have already run, so a service reading the host's total time would give 0.7
        // below instead of 0.2.
        var time = new TimeService(host.Runtime.Time);

        host.Step(2);
        Assert.Equal(0.2f, time.GameTime, 4);
        Assert.Equal(0.1f, time.Delta, 4);

        time.Scale = 0f;
        host.Step(3);
        Assert.Equal(0.2f, time.GameTime, 4);
        Assert.Equal(0f, time.Delta);
        Assert.Equal(0.1f, time.DeltaUncsaled, 4);
    }
}
