namespace Verdance.Simulation.Screens;

/// <summary>Short timed hint bubbles over the game screen.</summary>
public interface IHints
{
    /// <summary>Shows the text for that many seconds.</summary>
    void DisplayHint(string text, float seconds);
}
