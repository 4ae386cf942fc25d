using System.Runtime.CompilerServices;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Platform.Input;
using Verdance.Toolkit;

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
