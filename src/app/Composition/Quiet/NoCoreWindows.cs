using Verdance.App.Session;
using Verdance.Platform.Ads;
using Verdance.Platform.Windows;
using Verdance.Simulation.Screens;

namespace Verdance.App.Composition.Quiet;

/// <summary>
/// A session's interface before it has windows: it keeps which window would be in front, so that the clock and saving follow
/// the session as they would, but shows nothing, and no window is ever closed, since no player can close it.
/// </summary>
public sealed class NoCoreWindows : ICoreScreens, IWindowService, IWindowOpener, INewsLine
{
    private readonly NoWindow window = new();

    public CoreScreen Current { get; private set; }

    public bool IsPopupInFront => false;

    public bool IsRateUsAvailable => false;

    IWindow? IWindowService.CurrentWindow => null;

    object? IWindowOpener.CurrentWindow => Current;

    public void Initialize(CoreScreen first) => Current = first;

    public void Show(CoreScreen screen, Action? onClosed = null) => Current = screen;

    public void ShowCardsReward(bool won, Action onClosed) => Current = CoreScreen.CardsReward;

    public void ShowNoInternetConnection(AdsAvailableStatus status) => Current = CoreScreen.NoInternetConnection;

    public void CloseCurrent()
    {
    }

    public void OnBack(CoreScreen screen, Action action)
    {
    }

    public void NoBack(CoreScreen screen)
    {
    }

    public T GetWindow<T>() where T : IWindow =>
        window is T quiet ? quiet : throw new InvalidOperationException($"No {typeof(T).Name} is installed in this session.");

    public void DisplayWindow(IWindow window)
    {
    }

    public bool IsGameScreen(object? window) => window is CoreScreen.Game;

    public void Open(RuleWindow window, GameEntity subject)
    {
    }

    public void ShowNews(string text, Action onSelected)
    {
    }

    public void Dispose()
    {
    }
}
