using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.App.Lobby;

/// <summary>
/// Writes the chosen difficulty level into the working copies of the core settings whenever the lobby applies its options,
/// so that the session composed next, new or continued, plays at that level.
/// </summary>
public sealed class DifficultyHandler : IInitializable, IDisposable
{
    private readonly CoreSettings settings;
    private readonly CoreOptionsData coreOptionsData;
    private List<IDisposable> disposables = [];

    public DifficultyHandler(CoreSettings settings, CoreOptionsData coreOptionsData)
    {
        this.settings = settings;
        this.coreOptionsData = coreOptionsData;
        coreOptionsData.OnApplyed += Apply;
    }

    public void Initialize() => disposables = [];

    public void Dispose()
    {
        coreOptionsData.OnApplyed -= Apply;
        foreach (var disposable in disposables)
            disposable.Dispose();
        disposables.Clear();
    }

    /// <summary>A difficulty the scenario has no level for keeps the values of the last applied level, and says so.</summary>
    public void Apply()
    {
        var difficulty = coreOptionsData.Scenario?.Settings?.Difficulty;
        if (difficulty?.GetByID(coreOptionsData.Difficulty) is not { } level)
        {
            Log.Warning($"DifficultyHandler: the scenario has no level for {coreOptionsData.Difficulty}; the settings keep their values");
            return;
        }
        settings.Damage.DamageOverTime = level.DamageOverTime;
        settings.InitiativeGeneration.StartPoints = level.StartInitiativePoints;
        var points = settings.EcoState.Points;
        points.Start = level.StartEcoPoints;
        settings.EcoState.Points = points;
        settings.ProjectPending.PendingSpeedMultiplier = level.PendingSpeedMultiplier;
        settings.EcoEvent.NegativeEventRelevance = level.NegativeEventRelevance;
        var incidents = settings.IncidentGeneration;
        incidents.BaseRaiseChance = level.IncidentRaiceChance;
        incidents.MaxRank = level.MaxIncidentRank;
        incidents.MaxIncidentsCount = level.MaxIncidentsCount;
        incidents.MaxSameDirectionsCount = level.IncidentMaxSameDirectionsCount;
        incidents.StartRaiseTick = level.IncidentStartRaiseTick;
        settings.DisasterGeneration.PauseBetweenDisasters = level.PauseBetweenDisasters;
        settings.DisasterGeneration.MaxDisastersCount = level.MaxDisastersCount;
    }
}
