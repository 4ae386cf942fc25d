using Verdance.App.Content;
using Verdance.Model.Settings;

namespace Verdance.App.Composition;

/// <summary>
/// The settings the application-wide composition starts from, as authored: the content's root hands them over by these names.
/// Every stage after it works on the copies the composition makes, never on these.
/// </summary>
public sealed record ProjectAssets(
    ProjectUISettings UI,
    ExternalServicesSettings ExternalServices,
    MonetizationSettings Monetization,
    CoreBoostersSettings CoreBoostersSettings,
    CoreSettings CoreSettings,
    LobbySettings LobbySettings,
    DebugSettings DebugSettings,
    ScenarioFlowSettings ScenarioFlowSettings,
    AnimalCardsSettings AnimalCardsSettings,
    PartnerhipSettings PartnerhipSettings,
    TimeSettings TimeSettings)
{
    /// <summary>The advert client's key and switches, set in content; without a key the client is not set up.</summary>
    public MediationSettings Mediation { get; init; } = new();

    /// <summary>The content's root, field by field.</summary>
    public static ProjectAssets From(ApplicationSettings root) => new(
        root.UI,
        root.externalServices,
        root.monetization,
        root.coreBoostersSettings,
        root.coreSettings,
        root.LobbySettings,
        root.debugSettings,
        root.ScenarioFlowSettings,
        root.AnimalCardsSettings,
        root.partnerhipSettings,
        root.timeSettings)
    {
        Mediation = root.mediationSettings,
    };
}
