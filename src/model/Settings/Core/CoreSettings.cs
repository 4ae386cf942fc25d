namespace Verdance.Model.Settings;

/// <summary>Root of the core settings: one reference per tuning asset of a session.</summary>
public sealed class CoreSettings : SettingsAsset
{
    /// <summary>Core interface templates.</summary>
    public CoreUISettings CoreUI { get; set; } = null!;

    /// <summary>Eco point scale and stabilisation.</summary>
    public EcoStateSettings EcoState { get; set; } = null!;

    /// <summary>Chain reaction rates and curve.</summary>
    public ChainReactionSettings ChainReaction { get; set; } = null!;

    /// <summary>Pictures and colours of the eco directions.</summary>
    public EcoDirectionSettings EcoDirections { get; set; } = null!;

    /// <summary>Incident generation and growth.</summary>
    public EcoIncidentGenerationSettings IncidentGeneration { get; set; } = null!;

    /// <summary>Natural disaster generation.</summary>
    public NaturalDisasterGenerationSettings DisasterGeneration { get; set; } = null!;

    /// <summary>The clock.</summary>
    public TimeSettings Time { get; set; } = null!;

    /// <summary>Region view tuning.</summary>
    public RegionViewSettings RegionView { get; set; } = null!;

    /// <summary>Eco units.</summary>
    public EcoUnitsSettings EcoUnit { get; set; } = null!;

    /// <summary>Eco and initiative events.</summary>
    public EcoEventSettings EcoEvent { get; set; } = null!;

    /// <summary>Root of the eco project tree.</summary>
    public EcoTreeSettings EcoTreeRoot { get; set; } = null!;

    /// <summary>Implementation speed.</summary>
    public ProjectPendingSettings ProjectPending { get; set; } = null!;

    /// <summary>Pending implementation marker.</summary>
    public PendingImplementationSettings PendingImplementation { get; set; } = null!;

    /// <summary>Damage curve.</summary>
    public DamageSettings Damage { get; set; } = null!;

    /// <summary>Slime view.</summary>
    public SlimeViewSettings SlimeView { get; set; } = null!;

    /// <summary>Decorative clouds.</summary>
    public CloudViewSettings CloudView { get; set; } = null!;

    /// <summary>Decorative ships.</summary>
    public ShipViewSettings ShipView { get; set; } = null!;

    /// <summary>Loyalty.</summary>
    public LoyaltySettings Loyalty { get; set; } = null!;

    /// <summary>Start initiative points.</summary>
    public InitiativeGenerationSettings InitiativeGeneration { get; set; } = null!;

    /// <summary>Project price inflation.</summary>
    public InflationSettings Inflation { get; set; } = null!;

    /// <summary>Tutorial.</summary>
    public TutorialSettings Tutorial { get; set; } = null!;

    /// <summary>Difficulty levels.</summary>
    public DifficultySettings Difficulty { get; set; } = null!;

    /// <summary>Feature switches.</summary>
    public CoreFeatures Features { get; set; } = null!;

    /// <summary>Fonts per language.</summary>
    public LocalizationSettings Localization { get; set; } = null!;

    /// <summary>Core sounds.</summary>
    public CoreSoundSettings Sound { get; set; } = null!;

    /// <summary>Rewards.</summary>
    public RewardsSettings Rewards { get; set; } = null!;

    /// <summary>Animal card drop chances.</summary>
    public AnimalCardsDropSettings AnimalCardsDropSettings { get; set; } = null!;

    /// <summary>Achievements.</summary>
    public AchievementSettings Achievements { get; set; } = null!;
}
