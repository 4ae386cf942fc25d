using Verdance.Engine;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// Keeps a step's sentence with the window it was shown over: a window the player opens in front of it (the projects, the
/// statistics, a pop-up) hides the sentence, which would speak of what that window covers, and closing it brings it back.
/// </summary>
public sealed class OverlayFollowsWindow : Behaviour
{
    private UIService? ui;
    private WindowPresenter? window;
    private bool shown = true;

    public void Follow(UIService service, WindowPresenter over)
    {
        ui = service;
        window = over;
    }

    protected override void Update()
    {
        if (ui is null)
            return;
        var inFront = ReferenceEquals(ui.CurrentWindow, window);
        if (inFront == shown)
            return;
        shown = inFront;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(inFront);
    }
}
