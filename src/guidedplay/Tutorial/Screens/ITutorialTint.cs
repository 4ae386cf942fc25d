namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>The full-screen darkening behind a highlighted element.</summary>
public interface ITutorialTint
{
    /// <summary>Shows or hides the tint; <paramref name="alpha"/> is its opacity, 0 to 1.</summary>
    void DisplayTint(bool value, float alpha);
}
