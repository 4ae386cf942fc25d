using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.App.CoreScene;

/// <summary>The three tests that leave groups of systems out, decided once when the session is composed.</summary>
public readonly record struct InstallConditions(bool HasStoryFlow, bool IsTutorialEnabled, bool OffersStartPoints)
{
    /// <summary>
    /// A story runs when the scenario has story arcs (built trees or arcs as data); the tutorial when the session starts with it on; the start-points offer
    /// in a fresh session (no headquarter chosen yet) of a scenario without tutorial.
    /// </summary>
    public static InstallConditions From(CoreData coreData, ScenarioSettings scenario) => new(
        HasStoryFlow: scenario.ScenarioEventFlow is { Count: > 0 } || scenario.StoryArcs is { Count: > 0 },
        IsTutorialEnabled: coreData.state.isTutorialEnabled.Value,
        OffersStartPoints: coreData.state.headquarter == scenario.World.RegionName && scenario.Tutorial is null);

    public bool Allows(InstallCondition condition) => condition switch
    {
        InstallCondition.StoryFlow => HasStoryFlow,
        InstallCondition.Tutorial => IsTutorialEnabled,
        InstallCondition.StartPointsOffer => OffersStartPoints,
        _ => true,
    };
}
