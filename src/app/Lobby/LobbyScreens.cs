/*
 * Forwards the lobby's window calls to one UIService, so that StartupHandler and users of
 * IWindowService act on the same windows.
 */
using Verdance.Platform.Windows;
using Verdance.UI.Framework;
using Verdance.UI.Lobby;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Lobby.Scenarios;

namespace Verdance.App.Lobby;

/// <summary>The lobby's window manager as the lobby's start-up and the platform services see it.</summary>
public sealed class LobbyScreens(UIService ui) : ILobbyScreens, IWindowService
{
    public IWindow? CurrentWindow => ui.CurrentWindow;

    public void Initialize() => LobbyInterface.Show(ui);

    public void ShowMainMenu() => ui.DisplayWindow<MainMenuWindow>();

    public void ShowScenarios() => ui.DisplayWindow<ScenariosWindow>();

    /// <summary>
    /// The cast picks the IWindowService version of the method.
    /// </summary>
    public T GetWindow<T>() where T : IWindow => ((IWindowService)ui).GetWindow<T>();

    public void DisplayWindow(IWindow window) => ((IWindowService)ui).DisplayWindow(window);

    /// <summary>
    /// Disposes the injected UIService itself; StartupHandler reaches this through its disposables.
    /// </summary>
    public void Dispose() => ui.Dispose();
}
