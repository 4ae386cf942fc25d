namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The window a tap-anywhere step stands over: the one in front when it started, or the one in front once that closed. A
/// window the player opens over it (the settings, by the back key) takes its own clicks: meanwhile the step lets input go
/// and counts no tap, and the tap that closes that window does not count either, as the step's window has to be in front a
/// frame before a tap is taken.
/// </summary>
public sealed class StepWindow(ITutorialWindows ui)
{
    private object? window = ui.FrontWindow;
    private int framesInFront = ui.FrontWindow is null ? 0 : 2;

    /// <summary>The step's window has stood in front since the frame before (or since the step started): its masks hold and taps count.</summary>
    public bool InFront => framesInFront > 1;

    /// <summary>Reads the window manager; once a frame.</summary>
    public bool Update()
    {
        if (window is null || !ui.IsOpen(window))
            window = ui.FrontWindow;
        var front = window is not null && ReferenceEquals(ui.FrontWindow, window);
        framesInFront = front ? Math.Min(framesInFront + 1, 2) : 0;
        return InFront;
    }
}
