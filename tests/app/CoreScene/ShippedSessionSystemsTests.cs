using Verdance.App.Content;
using Verdance.App.CoreScene;
using Verdance.App.Scenes;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.CoreScene;

/// <summary>
/// The first scenario as it ships has a story and a tutorial, so its sessions never get the start-points offer: a new game
/// gets the story's systems and not the tutorial's, a tutorial game gets both. Composed by the real lobby from a new profile.
/// </summary>
public class ShippedSessionSystemsTests
{
    [Theory]
    [InlineData(false, new[] { 1, 59, 89, 91, 93, 98 })]
    [InlineData(true, new[] { 1, 91, 93, 98 })]
    public void A_session_of_the_first_scenario_gets_the_systems_its_conditions_allow(bool tutorial, int[] ranges)
    {
        var expected = Enumerable.Range(0, ranges.Length / 2)
            .SelectMany(i => Enumerable.Range(ranges[2 * i], ranges[2 * i + 1] - ranges[2 * i] + 1)).ToList();
        var folder = Path.Combine(Path.GetTempPath(), "verdance-shipped-systems-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(3, folder);
            Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load())), "the content did not start");
            var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
            Assert.False(host.Runtime.Input.MultiTouchEnabled); // the lobby's windows take one finger at a time
            host.Run(() =>
            {
                var signals = lobby.Resolve<LobbySignals>();
                (tutorial ? signals.TutorialRequested : signals.NewGameReqested).Invoke();
            });
            var core = TestGame.StepUntilScene(host, SceneNames.Core);
            Assert.True(host.Runtime.Input.MultiTouchEnabled); // the map pinches

            var installed = host.Run(() => CoreSystemOrder.Rows(Handles())
                .Where(row => core.HasBinding(row.System)).Select(row => row.Position).ToList());
            Assert.Equal(expected, installed);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static CoreSceneHandles Handles()
    {
        var contexts = new Contexts();
        var groups = new GroupsContainer(contexts);
        return new CoreSceneHandles(new EntitiesContainer(contexts), groups, new CollectorsContainer(groups), new CoreStateProperty(),
            new ScenarioData(new ScenarioSettings(), 0, true, false), new CoreSignals());
    }
}
