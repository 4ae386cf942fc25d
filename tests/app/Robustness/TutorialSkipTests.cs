using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Simulation.Projects;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Robustness;

/// <summary>The shipped tutorial played on to a later step, as its steps complete one after another.</summary>
public class TutorialSkipTests
{
    [Fact]
    public void The_squad_step_shows_a_project_that_was_never_hidden_without_an_error()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-tutorial-skip-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(7, folder);
            Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load())), "the content did not start");
            var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
            host.Run(() => lobby.Resolve<LobbySignals>().TutorialRequested.Invoke());
            var core = TestGame.StepUntilScene(host, SceneNames.Core);
            host.Step(10);
            var steps = host.Run(() => core.Resolve<Contexts>().Tutorial.CommonGroup.AsEnumerable().ToList());
            var squad = steps.Single(s => s.Name.Value!.EndsWith("_BuySquad", StringComparison.Ordinal));
            host.StepUntil(() => host.Run(() =>
            {
                foreach (var step in steps.Where(s => s.IsActive && s.ID < squad.ID && !s.IsCompleted))
                    step.IsCompleted = true;
                return squad.IsActive;
            }), 600);

            Assert.True(host.Run(() => squad.IsActive), "the tutorial never reached the squad step");
            host.Step(5);
            var rangers = host.Run(() => core.Resolve<EcoProjectService>().GetAllEcoProjects().Single(p => p.Title.Value == "EcoProjects.ForestRangers.Title"));
            Assert.False(host.Run(() => rangers.IsHidden));
            Assert.Empty(host.Log.UnexpectedErrors());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
