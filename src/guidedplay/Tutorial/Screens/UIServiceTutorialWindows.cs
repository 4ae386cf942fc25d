/*
 * Answers window questions from the service's current window and passes the other calls on to the
 * same service. Ground finds the full window beneath any pop-ups, both for GroundWindow and for
 * DisplayOverlay, which ties each overlay to it.
 */
using Verdance.Engine;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>The tutorial's view of the scene's window manager.</summary>
public sealed class UIServiceTutorialWindows(UIService ui) : ITutorialWindows
{
    public bool IsRootWindowInFront => ui.CurrentWindow is { IsRootWindow: true };

    public object? FrontWindow => ui.CurrentWindow;

    public object? GroundWindow => Ground(ui.CurrentWindow);

    public bool IsOpen(object window) => window is WindowPresenter { Enabled: true };

    public void DisplayOverlay(Func<Transform, GameObject> template)
    {
        var overlay = ui.DisplayOverlay(template);
        // Tied to the ground window, so an overlay shown while a pop-up is in front stays hidden
        // until that closes.
        if (Ground(ui.CurrentWindow) is { } window)
            overlay.AddComponent<OverlayFollowsWindow>().Follow(ui, window);
    }

    private static WindowPresenter? Ground(WindowPresenter? window)
    {
        // A pop-up over a pop-up over the game screen takes two passes; the self-parent check
        // prevents an endless loop.
        while (window is { WindowType: WindowTypes.Popup, ParentWindow: { } under } && !ReferenceEquals(under, window))
            window = under;
        return window;
    }

    public IDisposable HoldBackKey(GameObject element) =>
        element.GetComponentInParent<WindowPresenter>() is { IsRootWindow: false } window ? ui.HoldBackKey(window) : R3.Disposable.Empty;

    public void HideOverlay() => ui.HideOverlay();

    public void DisplayOverlayElement(Func<Transform, GameObject> template, Transform parent) => ui.DisplayOverlayElement(template, parent);

    public void HideOverlayElement() => ui.HideOverlayElement();

    public void SetUIIntaractivity(bool value) => ui.SetUIIntaractivity(value);
}
