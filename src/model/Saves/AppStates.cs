namespace Verdance.Model.Saves;

/// <summary>Which scene the application is in.</summary>
public enum AppStates
{
    None = 0,
    Lobby = 1,
    Preload = 2,
    Core = 3,
}
