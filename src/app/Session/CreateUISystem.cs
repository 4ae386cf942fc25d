using KiroEcs;
using R3;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Ads;
using Verdance.Simulation.Rewards;
using Verdance.Toolkit;

namespace Verdance.App.Session;

/// <summary>
/// Opens and steers a session's windows: the headquarter choice or the game screen first, the clock paused while another
/// window is in front (with time management on), the chain of end-of-game windows after a win or a loss, the back key, and
/// the message when no advert could be shown. Every chain ends in one request to leave.
/// </summary>
public sealed class CreateUISystem(
    ICoreScreens ui,
    IAdsService adsService,
    AnimalCardsService animalCardsService,
    TimeManagementFeature timeManagementFeature,
    TimeSettings timeSettings,
    GameEntity organization,
    GameEntity tick,
    ReactiveProperty<CoreStates> state,
    CoreData coreData,
    ScenarioData scenarioData,
    AppSessionData appSessionData,
    Signal leaveGameRequested) : SystemEcs, Iinitializable
{
    private float savedTimeScale;

    private bool IsHeadquarterChosen => coreData.state.headquarter != scenarioData.Settings.World.RegionName;

    public void Initialize()
    {
        ui.Initialize(CoreScreen.StartRegion);
        ui.AddTo(organization);
        savedTimeScale = timeSettings.TimeScale;

        Observable.EveryValueChanged(ui, u => u.Current == CoreScreen.Game)
            .Subscribe(OnGameScreenInFront)
            .AddTo(organization);

        ui.Show(IsHeadquarterChosen ? CoreScreen.Game : CoreScreen.StartRegion);

        Observable.EveryValueChanged(state, s => s.Value).Subscribe(OnStateChange).AddTo(organization);

        adsService.AdsNotIsAvailable.Subscribe(status =>
        {
            if (ui.IsPopupInFront)
                ui.CloseCurrent();
            ui.ShowNoInternetConnection(status);
        }).AddTo(organization);

        ui.OnBack(CoreScreen.Settings, leaveGameRequested.Invoke);
        ui.OnBack(CoreScreen.Game, () => ui.Show(CoreScreen.Settings));
        // The headquarter choice is the session's first screen and has nothing to close to: the back key offers the settings,
        // and with them the way back to the lobby, as the game screen does.
        ui.OnBack(CoreScreen.StartRegion, () => ui.Show(CoreScreen.Settings));
        // The card reward and the rating window are steps of the end-of-game chain too: going back from them would leave
        // the chain without its request to leave.
        foreach (var screen in NoBackScreens)
            ui.NoBack(screen);
    }

    private static readonly CoreScreen[] NoBackScreens =
    [
        CoreScreen.Reward, CoreScreen.ScenarioEvent, CoreScreen.EcoEvent, CoreScreen.InitiativeEvent, CoreScreen.Win,
        CoreScreen.GameOver, CoreScreen.NaturalDisasterNotification, CoreScreen.RankProgress, CoreScreen.CardsReward,
        CoreScreen.RateUs,
    ];

    public void OnStateChange(CoreStates value)
    {
        if (value == CoreStates.Won)
            OnWon();
        else if (value == CoreStates.Lose)
            OnLose();
    }

    public void OnLose() => ui.Show(CoreScreen.GameOver, () =>
    {
        if (animalCardsService.HasCards(coreData.state.difficulty, false))
            ui.ShowCardsReward(false, leaveGameRequested.Invoke);
        else
            leaveGameRequested.Invoke();
    });

    public void OnWon() => ui.Show(CoreScreen.Win, () =>
    {
        var rankShown = scenarioData.PrevDifficultyRank < scenarioData.Settings.LeavesCountToUnlockNextScenario;
        if (animalCardsService.HasCards(coreData.state.difficulty, true))
        {
            ui.ShowCardsReward(true, () =>
            {
                if (scenarioData.Settings.Tutorial is null && rankShown)
                    ui.Show(CoreScreen.RankProgress, TryShowRateUs);
                else
                    TryShowRateUs();
            });
        }
        else if (rankShown)
        {
            ui.Show(CoreScreen.RankProgress, TryShowRateUs);
        }
        else
        {
            TryShowRateUs();
        }
    });

    public void TryShowRateUs()
    {
        if (appSessionData.IsRated.Value || !ui.IsRateUsAvailable)
            leaveGameRequested.Invoke();
        else
            ui.Show(CoreScreen.RateUs, leaveGameRequested.Invoke);
    }

    private void OnGameScreenInFront(bool inFront)
    {
        if (!timeManagementFeature.Enabled.Value || !tick.HasTimeScale)
            return;
        if (inFront)
        {
            tick.TimeScale.Value = savedTimeScale;
        }
        else
        {
            savedTimeScale = tick.TimeScale.Value;
            tick.TimeScale.Value = 0f;
        }
    }
}
