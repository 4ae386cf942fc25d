/*
 * Plays the test game from the lobby into a session and reads FreezeImage on the main camera to
 * see whether the map is still being drawn. It must be live during the headquarter choice and the
 * game screen, held while a popup covers it, and live again after the popup closes.
 */
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Session;

public sealed class LiveMapTests
{
    [Fact]
    public void The_map_is_drawn_live_behind_the_game_screen_and_holds_its_image_behind_a_window_over_it()
    {
        using var host = new HeadlessHost();
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        host.Step(2);
        // The choice is made on the map itself, so this window must not freeze it.
        Assert.False(host.Run(() => Camera.Main!.FreezeImage), "the map is held behind the headquarter choice");
        TestGame.ChooseHeadquarter(host, core, "Coast");
        TestGame.StepClosingPopups(host, core, 5);
        Assert.False(host.Run(() => Camera.Main!.FreezeImage), "the map is held behind the game screen");

        // The settings pop up over the map: the map behind them stops drawing, and draws again once they close.
        host.Run(() => core.Resolve<ICoreScreens>().Show(CoreScreen.Settings));
        host.Step(2);
        // Confirms the settings count as a popup first, so a failure below concerns the freezing
        // and not the window.
        Assert.True(host.Run(() => core.Resolve<ICoreScreens>().IsPopupInFront));
        Assert.True(host.Run(() => Camera.Main!.FreezeImage), "the map is drawn live behind the settings");
        host.Run(() => core.Resolve<ICoreScreens>().CloseCurrent());
        host.Step(2);
        Assert.False(host.Run(() => Camera.Main!.FreezeImage), "the map stays held after the window closed");
    }
}
