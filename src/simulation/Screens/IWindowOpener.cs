namespace Verdance.Simulation.Screens;

/// <summary>The windows of the game screen as the rules see them: which one is in front, and opening one about an entity.</summary>
public interface IWindowOpener
{
    /// <summary>The window in front, or none; compared by identity to notice a change of window.</summary>
    object? CurrentWindow { get; }

    /// <summary>Whether the window is the game screen itself (the map with its dashboards), or a kind of it.</summary>
    bool IsGameScreen(object? window);

    /// <summary>Shows the window at once, in front, with the entity it is about as its one parameter.</summary>
    void Open(RuleWindow window, GameEntity subject);
}
