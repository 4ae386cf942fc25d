namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The window a step stands over: the full window in front when it started (under any pop-up), or the one in front once
/// that closed. A window the player opens over it (the settings, by the back key, even in the frame the step starts) takes
/// its own clicks: meanwhile the step lets input go and counts no tap, and the tap that closes that window does not count
/// either, as the step's window has to be in front a frame before a tap is taken.
/// </summary>
public sealed class StepWindow(ITutorialWindows ui)
{
    private object? window = ui.GroundWindow;
    private int framesInFront = ui.GroundWindow is { } ground && ReferenceEquals(ground, ui.FrontWindow) ? 2 : 0;

    /// <summary>The step's window has stood in front since the frame before (or since the step started): its masks hold and taps count.</summary>
    public bool InFront => framesInFront > 1;

    /// <summary>Reads the window manager; once a frame.</summary>
    public bool Update()
    {
        if (window is null || !ui.IsOpen(window))
            window = ui.GroundWindow;
        var front = window is not null && ReferenceEquals(ui.FrontWindow, window);
        framesInFront = front ? Math.Min(framesInFront + 1, 2) : 0;
        return InFront;
    }
}
