namespace Verdance.App.Lobby;

/// <summary>What the lobby's start-up needs of the lobby's window manager.</summary>
public interface ILobbyScreens : IDisposable
{
    /// <summary>Creates every lobby window, the main menu current; the scenario list selects a scenario meanwhile.</summary>
    void Initialize();

    void ShowMainMenu();

    /// <summary>Shows the scenario list over the main menu.</summary>
    void ShowScenarios();
}
