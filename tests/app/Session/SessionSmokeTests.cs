using Verdance.Engine;
using Verdance.Model.Saves;

namespace Verdance.App.Tests.Session;

public class SessionSmokeTests
{
    [Fact]
    public void A_fresh_session_left_alone_runs_its_clock_without_errors_and_is_lost()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new SmokeSession());

        host.Step(600);

        host.Run(() =>
        {
            var tick = session.Entities.Tick;
            Assert.True(tick.TickID.Value > 100, $"only {tick.TickID.Value} ticks in 600 frames");
            Assert.Equal(CoreStates.Lose, session.State.Value);
            Assert.Equal(0f, session.Entities.World.EcoPoints.Value);
            session.Dispose();
        });
    }
}
