using Verdance.App.Scenes;
using Verdance.App.Session;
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
        var (entities, groups, state) = host.Run(() => (core.Resolve<EntitiesContainer>(), core.Resolve<GroupsContainer>(), core.Resolve<CoreStateProperty>()));
        var world = entities.World;
        host.Run(() =>
        {
            // A new game's record gets a region per region of the world and an element per element of the scenario, and a
            // session without tutorial marks the scenario's tutorial passed as it starts.
            var record = core.Resolve<CoreData>().state;
            Assert.Equal(["Coast", "Valley"], record.regions.Select(r => r.name));
            // Each starts at 30; the clock may have ticked once while the world scene settled.
            Assert.All(record.regions, r => Assert.Equal(["Forest", "Sea"], r.ecoElements.Select(e => e.name)));
            Assert.All(record.regions.SelectMany(r => r.ecoElements), e => Assert.InRange(e.ecoPoints, 29f, 31f));
            Assert.True(core.Resolve<ScenarioData>().IsTutorialPassed);
        });
        TestGame.ChooseHeadquarter(host, core, "Coast");

        TestGame.StepClosingPopups(host, core, 30);
        host.Run(() =>
        {
            Assert.Equal(CoreStates.Playing, state.Value);
            Assert.InRange(world.EcoPoints.Value, 0.01f, 29.99f);
        });

        var screens = host.Run(() => core.Resolve<ICoreScreens>());
        Assert.True(host.StepUntil(() => host.Run(() =>
        {
            if (screens.IsPopupInFront && state.Value == CoreStates.Playing)
                screens.CloseCurrent();
            return state.Value != CoreStates.Playing;
        }), 570), "the session did not end");
        host.Run(() =>
        {
            Assert.Equal(CoreStates.Lose, state.Value);
            Assert.Equal(0f, world.EcoPoints.Value);
            Assert.NotEmpty(groups.EcoIncidents);
            Assert.NotEmpty(groups.EcoEvents);
        });
    }
}
