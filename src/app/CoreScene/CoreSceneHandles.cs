using R3;
using Verdance.Model.Saves;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.CoreScene;

/// <summary>The shared objects of one core scene that systems receive as explicit arguments.</summary>
public sealed record CoreSceneHandles(
    EntitiesContainer Entities,
    GroupsContainer Groups,
    CollectorsContainer Collectors,
    CoreStateProperty State,
    ScenarioData ScenarioData,
    CoreSignals Signals)
{
    /// <summary>When gameplay really starts; nothing until the composition hands the session's stream.</summary>
    public Observable<Unit> GameplayStart { get; init; } = Observable.Empty<Unit>();
}
