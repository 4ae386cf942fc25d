using Verdance.Model.Settings;

namespace Verdance.App.Content;

/// <summary>
/// The root of the content: the settings the application-wide composition binds, by the names of its own fields. Everything
/// else is reached from here through references.
/// </summary>
public sealed class ApplicationSettings : SettingsAsset
{
    /// <summary>Interface templates and sounds of the whole application.</summary>
    public ProjectUISettings UI { get; set; } = null!;

    /// <summary>Templates of the outside-service objects.</summary>
    public ExternalServicesSettings externalServices { get; set; } = null!;

    /// <summary>Advert timing, the start-of-session offer, daily rewards and initiative packs.</summary>
    public MonetizationSettings monetization { get; set; } = null!;

    /// <summary>The advert client's key and switches.</summary>
    public MediationSettings mediationSettings { get; set; } = null!;

    /// <summary>Initiative points per initiative pack.</summary>
    public CoreBoostersSettings coreBoostersSettings { get; set; } = null!;

    /// <summary>The core settings every session copies.</summary>
    public CoreSettings coreSettings { get; set; } = null!;

    /// <summary>The lobby's options.</summary>
    public LobbySettings LobbySettings { get; set; } = null!;

    /// <summary>Debug options.</summary>
    public DebugSettings debugSettings { get; set; } = null!;

    /// <summary>The scenarios in the order they are offered and unlocked.</summary>
    public ScenarioFlowSettings ScenarioFlowSettings { get; set; } = null!;

    /// <summary>The animal card collection.</summary>
    public AnimalCardsSettings AnimalCardsSettings { get; set; } = null!;

    /// <summary>Partner organisations.</summary>
    public PartnerhipSettings partnerhipSettings { get; set; } = null!;

    /// <summary>The clock; the very asset <see cref="CoreSettings.Time"/> refers to, since a session keeps this one.</summary>
    public TimeSettings timeSettings { get; set; } = null!;
}
