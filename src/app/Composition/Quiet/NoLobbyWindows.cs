using Verdance.App.Lobby;
using Verdance.Platform.Windows;

namespace Verdance.App.Composition.Quiet;

/// <summary>The lobby before it has windows: nothing is shown, and only the lobby's signals start a session.</summary>
public sealed class NoLobbyWindows : ILobbyScreens, IWindowService
{
    private readonly NoWindow window = new();

    public IWindow? CurrentWindow => null;

    public void Initialize()
    {
    }

    public void ShowMainMenu()
    {
    }

    public void ShowScenarios()
    {
    }

    public T GetWindow<T>() where T : IWindow =>
        window is T quiet ? quiet : throw new InvalidOperationException($"No {typeof(T).Name} is installed in the lobby.");

    public void DisplayWindow(IWindow window)
    {
    }

    public void Dispose()
    {
    }
}
