using System.Runtime.CompilerServices;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Platform.Input;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.View.Incidents;

namespace Verdance.App.Tests.Robustness;

/// <summary>
/// Sessions of the shipped content left for the lobby: whatever the session built and never showed (project pages, windows
/// not yet opened) stops watching the world with it, so the frames after the leave log nothing.
/// </summary>
public class LeavingTests
{
    [Fact]
    public void A_session_left_soon_after_its_headquarter_was_chosen_reaches_the_lobby_without_an_error()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-leaving-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(5, folder);
            Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load())), "the content did not start");
            var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
            host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
            var core = TestGame.StepUntilScene(host, SceneNames.Core);
            TestGame.ChooseHeadquarter(host, core, "Europe");
            host.Step(30);
            host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
            TestGame.StepUntilScene(host, SceneNames.Lobby);
            host.Step(30);
            Assert.Empty(host.Log.UnexpectedErrors());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A solved incident's leaves rise one after another for over a second; a player who leaves at once must not find them in
    /// the lobby, nor anything else the session's timers and tweens still had to do.
    /// </summary>
    [Fact]
    public void Leaving_just_after_an_incident_is_solved_takes_none_of_its_leaves_into_the_lobby()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-leaving-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(5, folder);
            TestGame.Start(host);
            var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
            host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
            var core = TestGame.StepUntilScene(host, SceneNames.Core);
            TestGame.ChooseHeadquarter(host, core, "Coast");
            var incidents = host.Run(() => core.Resolve<GroupsContainer>().EcoIncidents);
            GameEntity? grown = null;
            for (var frame = 0; frame < 3000 && grown is null; frame += 10)
            {
                TestGame.StepClosingPopups(host, core, 10);
                grown = host.Run(() => incidents.AsEnumerable().FirstOrDefault(i => !i.IsDestroyed && i.Rank.Value >= 3));
            }
            Assert.True(grown is not null, "no incident grew to the rank whose leaves outlast the fade");

            // The squad's work done: the rules solve it, pay its points and start its leaves, and the player leaves at once.
            host.Run(() => grown!.Progress.Value = 1f);
            host.Step();
            Assert.True(host.Run(() => grown!.IsReserved || grown!.IsDestroyed), "the incident was not solved");
            host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
            TestGame.StepUntilScene(host, SceneNames.Lobby, untilPlayable: false);
            // A leaf lives a second and a half: every frame of the next two seconds is looked at.
            var seen = 0;
            for (var frame = 0; frame < 120; frame++)
            {
                host.Step();
                seen += host.Run(() => host.Runtime.Scenes.LoadedScenes.Append(host.Runtime.Scenes.PersistentScene).Sum(LeavesIn));
            }

            Assert.Equal(0, seen);
            Assert.Empty(host.Log.UnexpectedErrors());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int LeavesIn(Scene scene)
    {
        var found = new List<EcoPointViewModel>();
        scene.FindComponents(found, includeInactive: true);
        return found.Count;
    }

    [Fact]
    public void The_input_services_of_a_left_lobby_and_a_left_session_are_collected()
    {
        // Each input service watches every frame; one its scene's end does not dispose keeps that whole scene alive.
        var folder = Path.Combine(Path.GetTempPath(), "verdance-leaving-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(5, folder);
            Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load())), "the content did not start");
            var (lobbyInput, coreInput) = PlayAndLeave(host);
            host.Step(10);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(coreInput.IsAlive, "the left session's input service is still alive");
            Assert.False(lobbyInput.IsAlive, "the left lobby's input service is still alive");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Apart, so that no frame of the test still holds the scenes once they are left.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Lobby, WeakReference Core) PlayAndLeave(HeadlessHost host)
    {
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        var lobbyInput = host.Run(() => new WeakReference(lobby.Resolve<InputService>()));
        host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        var coreInput = host.Run(() => new WeakReference(core.Resolve<InputService>()));
        TestGame.ChooseHeadquarter(host, core, "Europe");
        host.Step(30);
        host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
        TestGame.StepUntilScene(host, SceneNames.Lobby);
        return (lobbyInput, coreInput);
    }
}
