using R3;
using Verdance.Engine;
using Verdance.Platform.Ads;
using Verdance.UI.Cards;
using Verdance.UI.Core;
using Verdance.UI.Difficulty;
using Verdance.UI.Disasters;
using Verdance.UI.EndOfGame;
using Verdance.UI.Events;
using Verdance.UI.Framework;
using Verdance.UI.Incidents;
using Verdance.UI.Initiative;
using Verdance.UI.Lobby.Settings;
using Verdance.UI.Rewards;
using Verdance.UI.Scenarios;
using Verdance.UI.Statistics;
using Verdance.UI.Windows;
using Verdance.View.Screens;

namespace Verdance.App.Session;

/// <summary>
/// The session's windows as its steering and its map see them, over the scene's window manager: a <see cref="CoreScreen"/>
/// or a tap on the map names a window, which is found among the installed ones by its type.
/// </summary>
public sealed class CoreScreens(UIService ui) : ICoreScreens, IMapWindows
{
    private static readonly Dictionary<CoreScreen, Type> ScreenWindows = new()
    {
        [CoreScreen.StartRegion] = typeof(StartRegionWindow),
        [CoreScreen.Game] = typeof(CoreWindow),
        [CoreScreen.Settings] = typeof(SettingsWindow),
        [CoreScreen.Win] = typeof(WinWindow),
        [CoreScreen.GameOver] = typeof(GameOverWindow),
        [CoreScreen.CardsReward] = typeof(AnimalCardsRewardWindow),
        [CoreScreen.RankProgress] = typeof(DifficultyRankProgressWindow),
        [CoreScreen.RateUs] = typeof(RateUsWindow),
        [CoreScreen.NoInternetConnection] = typeof(NoInternetConnectionWindow),
        [CoreScreen.Reward] = typeof(RewardWindow),
        [CoreScreen.ScenarioEvent] = typeof(ScenarioEventWindow),
        [CoreScreen.EcoEvent] = typeof(EcoEventWindow),
        [CoreScreen.InitiativeEvent] = typeof(InitiativeEventWindow),
        [CoreScreen.NaturalDisasterNotification] = typeof(NaturalDisasterNotificationWindow),
    };

    private readonly CompositeDisposable closings = [];

    public UIService UI => ui;

    public CoreScreen Current => ScreenOf(ui.CurrentWindow);

    public bool IsPopupInFront => ui.CurrentWindow is { WindowType: WindowTypes.Popup };

    /// <summary>The rating window has something to offer only where the settings name a store it can link to.</summary>
    public bool IsRateUsAvailable => Find(CoreScreen.RateUs) is RateUsWindow { IsAvailable: true };

    object? IMapWindows.CurrentWindow => ui.CurrentWindow;

    public void Initialize(CoreScreen first)
    {
        if (!ui.IsInitialized)
            CoreInterface.Show(ui);
        if (first != CoreScreen.StartRegion)
            Show(first);
    }

    public void Show(CoreScreen screen, Action? onClosed = null) => Display(Find(screen), [], onClosed, screen.ToString());

    public void ShowCardsReward(bool won, Action onClosed) => Display(Find(CoreScreen.CardsReward), [won], onClosed, nameof(CoreScreen.CardsReward));

    public void ShowNoInternetConnection(AdsAvailableStatus status)
    {
        ui.GetWindow<NoInternetConnectionWindow>()?.SetAvailabilityStatus(status);
        Show(CoreScreen.NoInternetConnection);
    }

    public void CloseCurrent() => ui.CloseCurrentWindow();

    public void OnBack(CoreScreen screen, Action action)
    {
        if (Find(screen) is { } window)
            ui.RegisterHardwareBackButtonAction(window.GetType(), action);
    }

    public void NoBack(CoreScreen screen)
    {
        if (Find(screen) is { } window)
            ui.RegisterNoHardwareBackButtonWindow(window.GetType());
    }

    public bool IsGameScreen(object? window) => window is CoreWindow;

    /// <summary>
    /// The map is drawn live behind the game screen, the headquarter choice, the reward and the two first-start questions;
    /// behind every other window it holds its last image, so a window in front costs the map nothing.
    /// </summary>
    public bool ShowsLiveMap(object? window) => window?.GetType() is { } type
        && (type == typeof(CoreWindow) || type == typeof(StartRegionWindow) || type == typeof(SelectLanguageWindow)
            || type == typeof(PrivacyPolicyWindow) || type == typeof(RewardWindow));

    public void OpenGameScreen() => Show(CoreScreen.Game);

    public void OpenRegionStatistics(GameEntity region) => Open<RegionStatisticWindow>(region);

    public void OpenUnit(GameEntity unit) => Open<EcoUnitWindow>(unit);

    public void OpenIncident(GameEntity incident) => Open<EcoIncidentWindow>(incident);

    public void OpenEcoEvent(GameEntity ecoEvent) => Open<EcoEventWindow>(ecoEvent);

    public void OpenInitiativeEvent(GameEntity ecoEvent) => Open<InitiativeEventWindow>(ecoEvent);

    public void OpenDisasterNotification(GameEntity disaster, bool canQuit) =>
        ui.DisplayWindow<NaturalDisasterNotificationWindow>(w => w.SetParameters(disaster, canQuit));

    public void OpenReward(GameEntity box, Observable<Unit> opened) => RewardWindow.Open(ui, box, opened);

    public void Dispose()
    {
        closings.Dispose();
        ui.Dispose();
    }

    private void Open<TWindow>(GameEntity subject)
        where TWindow : WindowPresenter => Display(ui.GetWindow<TWindow>(), [subject], null, typeof(TWindow).Name);

    /// <summary>
    /// Shows the window; <paramref name="onClosed"/> runs once, when the window next hides. A window this scene lacks is
    /// reported and counts as closed at once, so that a chain of windows never waits on it.
    /// </summary>
    private void Display(WindowPresenter? window, object[] parameters, Action? onClosed, string what)
    {
        if (window is null)
        {
            Log.Warning($"The session installs no window for {what}.");
            onClosed?.Invoke();
            return;
        }
        ui.DisplayWindow(window, parameters);
        if (onClosed is null)
            return;
        if (window is IClosingWindow chained)
        {
            // Told once, then forgotten, so that the next showing has only its own listener.
            void Closed()
            {
                chained.OnWindowClosed -= Closed;
                onClosed();
            }

            chained.OnWindowClosed += Closed;
            return;
        }
        Observable.EveryValueChanged(window, w => w.Enabled)
            .Where(shown => !shown)
            .Take(1)
            .Subscribe(_ => onClosed())
            .AddTo(closings);
    }

    private WindowPresenter? Find(CoreScreen screen) =>
        ScreenWindows.TryGetValue(screen, out var type) ? ui.Windows.FirstOrDefault(w => w.GetType() == type) : null;

    private static CoreScreen ScreenOf(WindowPresenter? window)
    {
        if (window is null)
            return CoreScreen.None;
        var type = window.GetType();
        foreach (var (screen, windowType) in ScreenWindows)
        {
            if (windowType == type)
                return screen;
        }
        return CoreScreen.Other;
    }
}
