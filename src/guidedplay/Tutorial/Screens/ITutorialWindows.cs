using Verdance.Engine;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>What the tutorial asks of the window manager: whether the game screen is up, its overlays and its input switch.</summary>
public interface ITutorialWindows
{
    /// <summary>A window is shown; the tutorial starts once the first one is.</summary>
    bool HasCurrentWindow { get; }

    /// <summary>Shows one overlay panel over the interface, replacing the previous one.</summary>
    void DisplayOverlay(Func<Transform, GameObject> template);

    void HideOverlay();

    /// <summary>Shows one small overlay under an interface element, replacing the previous one.</summary>
    void DisplayOverlayElement(Func<Transform, GameObject> template, Transform parent);

    void HideOverlayElement();

    /// <summary>Switches pointer input of the whole interface on or off.</summary>
    void SetUIIntaractivity(bool value);
}
