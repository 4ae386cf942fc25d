namespace Verdance.Simulation.Screens;

/// <summary>The news line of the game screen.</summary>
public interface INewsLine
{
    /// <summary>Shows the text; <paramref name="onSelected"/> runs when the player selects the line.</summary>
    void ShowNews(string text, Action onSelected);
}
