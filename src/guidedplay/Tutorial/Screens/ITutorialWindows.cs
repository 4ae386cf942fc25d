using Verdance.Engine;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>What the tutorial asks of the window manager: whether the game screen is up, its overlays and its input switch.</summary>
public interface ITutorialWindows
{
    /// <summary>
    /// The game's own screen (a window with no parent: the headquarter choice, the game screen) is in front. The tutorial
    /// starts once it is, not under a window the player opened while the game loaded.
    /// </summary>
    bool IsRootWindowInFront { get; }

    /// <summary>The window in front, or none.</summary>
    object? FrontWindow { get; }

    /// <summary>
    /// The full window a step stands over: the one in front, or, under pop-ups opened over it (the settings, an event), the
    /// window they were opened over. The tutorial never points into a pop-up.
    /// </summary>
    object? GroundWindow { get; }

    /// <summary>Whether a window is still open, in front or under another.</summary>
    bool IsOpen(object window);

    /// <summary>
    /// Keeps the back key from closing the window that holds the element, until the hold is disposed. The game's own screen
    /// is not held: there the back key closes nothing and opens the settings over it.
    /// </summary>
    IDisposable HoldBackKey(GameObject element);

    /// <summary>Shows one overlay panel over the interface, replacing the previous one.</summary>
    void DisplayOverlay(Func<Transform, GameObject> template);

    void HideOverlay();

    /// <summary>Shows one small overlay under an interface element, replacing the previous one.</summary>
    void DisplayOverlayElement(Func<Transform, GameObject> template, Transform parent);

    void HideOverlayElement();

    /// <summary>Switches pointer input of the whole interface on or off.</summary>
    void SetUIIntaractivity(bool value);
}
