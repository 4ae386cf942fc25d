/*
 * Drives a headless game through its lobby and core scenes to check that the processing overlay
 * blocks clicks while the shared busy flag is set. The test method finds a button in each scene
 * and hands it, with a way of telling whether a click arrived, to WaitBehindTheOverlay. That
 * helper raises the flag, clicks, waits for the cancel button and ends the wait with it. Both
 * scenes use one flag from the project context, so the lobby check must leave it lowered before
 * the session check begins.
 */
using R3;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Services;
using Verdance.UI.Windows;

namespace Verdance.App.Tests.Session;

/// <summary>
/// While the application is busy, each scene's processing overlay stands in front of its windows: a click on them goes
/// nowhere, and after three seconds the overlay's own button ends the wait and gives the windows back.
/// </summary>
public sealed class ProcessingOverlayTests
{
    [Fact]
    public void The_busy_flag_covers_the_lobby_and_the_session_until_the_player_cancels()
    {
        using var host = new HeadlessHost();
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        var busy = host.Run(() => ProjectContext.Get().Resolve<ProcessingReactiveProperty>());
        var menu = host.Run(() => (MainMenuWindow)lobby.Resolve<UIService>().CurrentWindow!);
        var settingsOpened = false;
        host.Run(() => menu.SettingsButton.OnClick.Subscribe(_ => settingsOpened = true));
        WaitBehindTheOverlay(host, SceneNames.Lobby, busy, menu.SettingsButton, () => settingsOpened);

        host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        var ui = host.Run(() => core.Resolve<UIService>());
        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow is StartRegionWindow), 300), "the start window never came");
        var knowledge = host.Run(() => ui.CurrentWindow!.Children.OfType<KnowledgeBaseWidget>().First().button);
        // Opening the knowledge base replaces the start window, so the click is recognised by the
        // current window no longer being a StartRegionWindow.
        WaitBehindTheOverlay(host, SceneNames.Core, busy, knowledge, () => host.Run(() => ui.CurrentWindow is not StartRegionWindow));
    }

    /// <summary>
    /// The overlay must start hidden and reached must start false. The delegate is asked twice:
    /// after a click under the overlay, and after a click once the wait is over.
    /// </summary>
    private static void WaitBehindTheOverlay(HeadlessHost host, string scene, ProcessingReactiveProperty busy, Button underneath, Func<bool> reached)
    {
        var overlay = host.Run(() => host.Runtime.Scenes.GetSceneByName(scene)!.FindComponent<ProcessingOverlay>(true));
        Assert.NotNull(overlay);
        Assert.False(host.Run(() => overlay.processingOverlay.ActiveInHierarchy));
        // Measured once, so both clicks land on the same point: the second getting through shows
        // that the first was stopped by the overlay and did not miss the button.
        var target = host.Run(() => ((RectTransform)underneath.Transform).WorldRect.Center);

        host.Run(() => busy.Value = true);
        host.Step();
        Assert.True(host.Run(() => overlay.processingOverlay.ActiveInHierarchy));
        host.Click(target);
        host.Step(2);
        Assert.False(reached(), $"a click in the {scene} went through the overlay");
        Assert.False(host.Run(() => overlay.cancelButton.GameObject.ActiveInHierarchy));

        // The delay becomes frames at 60 to the second, with 10 to spare; a delay of 3 gives 190
        // steps.
        host.Step((int)(ProcessingOverlay.CancelDelay * 60) + 10);
        Assert.True(host.Run(() => overlay.cancelButton.GameObject.ActiveInHierarchy));
        var label = host.Run(() => overlay.cancelButton.GameObject.GetComponentInChildren<TextBlock>(true)!.Text);
        Assert.NotEmpty(label);
        Assert.Equal(host.Run(() => ProjectContext.Get().Resolve<LocalizationService>().Localize("UI.Cancel")), label);
        host.Click(host.Run(() => ((RectTransform)overlay.cancelButton.Transform).WorldRect.Center));
        host.Step();
        Assert.False(busy.Value);
        Assert.False(host.Run(() => overlay.processingOverlay.ActiveInHierarchy));

        host.Click(target);
        host.Step(2);
        Assert.True(reached(), $"the {scene} did not answer once the wait was over");
    }
}
