using R3;
using Verdance.Model.Settings;

namespace Verdance.Model.Saves;

/// <summary>Makes the record a new session starts from, out of the lobby's options.</summary>
public sealed class CoreDataFactory(CoreSettings settings)
{
    public CoreData Create(CoreOptionsData options)
    {
        var worldName = options.Scenario.Settings.World.RegionName;
        var state = new CoreStateData
        {
            difficulty = options.Difficulty,
            isTutorialEnabled = new ReactiveProperty<bool>(options.IsTutorialEnabled),
            isTutorialSession = options.IsTutorialEnabled,
            scenarioID = options.Scenario.Settings.Name,
            // No headquarter is chosen yet: the world's own name stands for it.
            selectionTarget = worldName,
            headquarter = worldName,
            initiativePoints = settings.InitiativeGeneration.StartPoints,
            yearID = settings.Time.StartYear,
            state = CoreStates.Playing,
        };
        return new CoreData { SaveTime = 0, state = state };
    }
}
