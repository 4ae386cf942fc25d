using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Tests.Session;
using Verdance.Engine;
using Verdance.Model.Saves;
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
}
