using R3;
using Verdance.Engine.Container;
using Verdance.Model.Saves;

namespace Verdance.Simulation.Session;

/// <summary>
/// A scenario opens when the one before it reaches exactly the rank it asks for, and only when it is playable. It never
/// closes again. Lives for the whole run.
/// </summary>
public sealed class UnlockScenarioHandler(AppSessionData appSessionData) : IInitializable, IDisposable
{
    private readonly CompositeDisposable subscriptions = [];

    public void Initialize()
    {
        var scenarios = appSessionData.Scenarios;
        for (var i = 0; i + 1 < scenarios.Count; i++)
        {
            var (scenario, next) = (scenarios[i], scenarios[i + 1]);
            Observable.EveryValueChanged(scenario, s => s.DifficultyRank)
                .Subscribe(_ => Unlock(scenario, next))
                .AddTo(subscriptions);
        }
    }

    public void Dispose() => subscriptions.Dispose();

    private static void Unlock(ScenarioData scenario, ScenarioData next)
    {
        if (scenario.DifficultyRank == scenario.Settings.LeavesCountToUnlockNextScenario && next.Settings.IsImplemented)
            next.IsUnlocked = true;
    }
}
