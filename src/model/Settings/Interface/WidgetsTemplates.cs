using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>Widget templates of the core interface; the interface factory makes each widget from its template.</summary>
public sealed class WidgetsTemplates : SettingsAsset
{
    /// <summary>Template of the EcoStateItem widget.</summary>
    public GameObject EcoStateItem { get; set; } = null!;

    /// <summary>Template of the EcoElementItem widget.</summary>
    public GameObject EcoElementItem { get; set; } = null!;

    /// <summary>Template of the EcoStatisticElementItem widget.</summary>
    public GameObject EcoStatisticElementItem { get; set; } = null!;

    /// <summary>Template of the EcoElementSign widget.</summary>
    public GameObject EcoElementSign { get; set; } = null!;

    /// <summary>Template of the EcoElementSignWithText widget.</summary>
    public GameObject EcoElementSignWithText { get; set; } = null!;

    /// <summary>Template of the LoyalityItem widget.</summary>
    public GameObject LoyalityItem { get; set; } = null!;

    /// <summary>Template of the RegionLoyalityItem widget.</summary>
    public GameObject RegionLoyalityItem { get; set; } = null!;

    /// <summary>Template of the EcoProblemItem widget.</summary>
    public GameObject EcoProblemItem { get; set; } = null!;

    /// <summary>Template of the EcoProblemInfoItem widget.</summary>
    public GameObject EcoProblemInfoItem { get; set; } = null!;

    /// <summary>Template of the VerticalSeparator widget.</summary>
    public GameObject VerticalSeparator { get; set; } = null!;

    /// <summary>Template of the TimeDashboard widget.</summary>
    public GameObject TimeDashboard { get; set; } = null!;

    /// <summary>Template of the RegionStatisticItem widget.</summary>
    public GameObject RegionStatisticItem { get; set; } = null!;

    /// <summary>Template of the CriticalDamageIndicator widget.</summary>
    public GameObject CriticalDamageIndicator { get; set; } = null!;

    /// <summary>Template of the Problem widget.</summary>
    public GameObject Problem { get; set; } = null!;

    /// <summary>Template of the UnitTargetHint widget.</summary>
    public GameObject UnitTargetHint { get; set; } = null!;

    /// <summary>Template of the AnimalCard widget.</summary>
    public GameObject AnimalCard { get; set; } = null!;
}
