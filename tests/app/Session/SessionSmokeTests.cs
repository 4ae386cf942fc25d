using Verdance.Engine;
using Verdance.Model.Saves;

namespace Verdance.App.Tests.Session;

public class SessionSmokeTests
{
    [Fact]
    public void A_fresh_session_left_alone_runs_down_to_a_loss_without_an_error()
    {
        // Disposing the host fails the test on any error the session logged.
        using var host = new HeadlessHost();
        var session = host.Run(() => new SmokeSession());
        var world = session.Entities.World;

        host.Step(30);
        host.Run(() =>
        {
            Assert.Equal(CoreStates.Playing, session.State.Value);
            Assert.InRange(world.EcoPoints.Value, 0.01f, 29.99f);
        });

        host.Step(570);
        host.Run(() =>
        {
            Assert.True(session.Entities.Tick.TickID.Value > 100, $"only {session.Entities.Tick.TickID.Value} ticks in 600 frames");
            Assert.Equal(CoreStates.Lose, session.State.Value);
            Assert.Equal(0f, world.EcoPoints.Value);
            Assert.NotEmpty(session.Groups.EcoIncidents);
            Assert.NotEmpty(session.Groups.EcoEvents);
            session.Dispose();
        });
    }
}
