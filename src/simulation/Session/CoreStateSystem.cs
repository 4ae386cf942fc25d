using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Statistics;
using Verdance.Toolkit;

namespace Verdance.Simulation.Session;

/// <summary>
/// How a session ends. It is lost when the world's eco points reach zero. Once the minimum years have passed with the world
/// healthy enough, the world starts to stabilise, and nothing stops that; full stability wins. A win raises the scenario's
/// difficulty rank and may name the next scenario as newly unlocked.
/// </summary>
public sealed class CoreStateSystem(
    EcoStateSettings settings,
    TimeSettings timeSettings,
    EcoStatisticsService ecoStatisticsService,
    GameCollector timeTick,
    GameEntity world,
    GameEntity chainReaction,
    GameEntity organization,
    CoreStateProperty state,
    AppSessionData appSessionData,
    CoreData coreData,
    ScenarioData scenario) : SystemEcs, Iinitializable, IExecutable
{
    public void Initialize() => state.Subscribe(OnStateChanged).AddTo(organization);

    public void Execute()
    {
        foreach (var tick in timeTick)
        {
            if (state.Value != CoreStates.Playing)
                return;
            if (world.EcoPoints.Value <= 0f)
                state.Value = CoreStates.Lose;
            if (IsEcologyFixed(tick) && !chainReaction.IsRewinding)
                chainReaction.IsRewinding = true;
            if (chainReaction.IsRewinding)
                world.EcoStability.Value += settings.StabilizationSpeed;
            if (world.EcoStability.Value >= settings.MaxStabity)
                state.Value = CoreStates.Won;
        }
    }

    /// <summary>The element after the played scenario in the player's list; none after the last.</summary>
    public ScenarioData? GetNextScenario()
    {
        var scenarios = appSessionData.Scenarios;
        var index = scenarios.IndexOf(scenario);
        return index >= 0 && index + 1 < scenarios.Count ? scenarios[index + 1] : null;
    }

    public void CheckToUnlockNext()
    {
        if (scenario.DifficultyRank != scenario.Settings.LeavesCountToUnlockNextScenario)
            return;
        if (GetNextScenario() is { Settings.IsImplemented: true } next)
            appSessionData.LastUnlockedScenario.Value = next.Settings.Name;
    }

    // Enough years, and eco points at a threshold that is lower while at most one problem is left unresolved.
    private bool IsEcologyFixed(GameEntity tick)
    {
        var minYears = scenario.Settings.HasCustomMinWinTime ? scenario.Settings.CustomMinWinYears : timeSettings.MinYearsToWin;
        if (tick.YearID.Value <= timeSettings.StartYear + minYears)
            return false;
        var threshold = ecoStatisticsService.GetUnresolvedProblemsCount() < 2 ? settings.LowerThreshold : settings.UpperThreashold;
        return world.EcoPoints.Value >= threshold;
    }

    private void OnStateChanged(CoreStates value)
    {
        appSessionData.IsLastCoreSessionWon.Value = value == CoreStates.Won;
        if (value is CoreStates.Lose or CoreStates.Won)
            appSessionData.HasFinishedCoreSession.Value = true;
        if (value == CoreStates.Won)
            UpdateDifficultyRank();
    }

    private void UpdateDifficultyRank()
    {
        Log.Info("update difficulty rank");
        var old = scenario.DifficultyRank;
        var rank = Math.Clamp(old + DifficultySettings.GetRank(coreData.state.difficulty), 0, DifficultySettings.MaxRank);
        scenario.DifficultyRank = rank;
        scenario.PrevDifficultyRank = old;
        if (rank != old)
            CheckToUnlockNext();
    }
}
