using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Session;

public class SessionSmokeTests
{
    [Fact]
    public void A_fresh_session_left_alone_runs_down_to_a_loss_without_an_error()
    {
        // Disposing the host fails the test on any error the session logged.
        using var host = new HeadlessHost();
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        TestGame.ChooseHeadquarter(host, core, "Coast");
        var (entities, groups, state) = host.Run(() => (core.Resolve<EntitiesContainer>(), core.Resolve<GroupsContainer>(), core.Resolve<CoreStateProperty>()));
        var world = entities.World;
        host.Run(() =>
        {
            // A new game's record gets a region per region of the world and an element per element of the scenario, and a
            // session without tutorial marks the scenario's tutorial passed as it starts.
            var record = core.Resolve<CoreData>().state;
            Assert.Equal(["Coast", "Valley"], record.regions.Select(r => r.name));
            Assert.All(record.regions, r => Assert.Equal([("Forest", 30f), ("Sea", 30f)], r.ecoElements.Select(e => (e.name, e.ecoPoints))));
            Assert.True(core.Resolve<ScenarioData>().IsTutorialPassed);
        });

        host.Step(30);
        host.Run(() =>
        {
            Assert.Equal(CoreStates.Playing, state.Value);
            Assert.InRange(world.EcoPoints.Value, 0.01f, 29.99f);
        });

        host.Step(570);
        host.Run(() =>
        {
            Assert.Equal(CoreStates.Lose, state.Value);
            // The game-over window in front stops the clock.
            Assert.Equal(0f, entities.Tick.TimeScale.Value);
            Assert.Equal(0f, world.EcoPoints.Value);
            Assert.NotEmpty(groups.EcoIncidents);
            Assert.NotEmpty(groups.EcoEvents);
        });
    }
}
