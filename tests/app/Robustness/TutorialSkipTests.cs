/*
 * Brings a tutorial session quickly to a chosen step and checks what happens there. Play starts
 * the tutorial from the lobby, marks the earlier steps completed as they become active, and hands
 * the host and the session's scope to the test's own check once the chosen step is active. The log
 * is read only after that check, so errors raised by it count as well.
 */
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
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
        Play("_BuySquad", (host, core) =>
        {
            var rangers = host.Run(() => core.Resolve<EcoProjectService>().GetAllEcoProjects().Single(p => p.Title.Value == "EcoProjects.ForestRangers.Title"));
            Assert.False(host.Run(() => rangers.IsHidden));
        });
    }

    [Fact]
    public void A_session_left_while_a_step_holds_the_clock_at_another_speed_reaches_the_lobby_without_an_error()
    {
        // The check leaves the session itself, so Play reads the log with the lobby already in
        // front.
        Play("_WatchYears", (host, core) =>
        {
            host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
            TestGame.StepUntilScene(host, SceneNames.Lobby);
            host.Step(5);
        });
    }

    /// <summary>A tutorial session whose steps are completed up to the one named with the suffix, then the check; no error is logged.</summary>
    private static void Play(string step, Action<HeadlessHost, InjectionScope> then)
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
            // Single fails at once when no step, or more than one, has a name with this ending.
            var target = steps.Single(s => s.Name.Value!.EndsWith(step, StringComparison.Ordinal));
            // Runs frame by frame, since a step is completed only once it is active and the next
            // may become active later. Only steps with an ID below the target's are touched, so
            // the target itself is reached uncompleted. The wait ends after 600 frames at the
            // latest, and the assertion below then names the step.
            host.StepUntil(() => host.Run(() =>
            {
                foreach (var earlier in steps.Where(s => s.IsActive && s.ID < target.ID && !s.IsCompleted))
                    earlier.IsCompleted = true;
                return target.IsActive;
            }), 600);

            Assert.True(host.Run(() => target.IsActive), $"the tutorial never reached {step}");
            host.Step(5);
            then(host, core);
            Assert.Empty(host.Log.UnexpectedErrors());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
