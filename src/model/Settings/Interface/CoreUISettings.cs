using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>What the core scene's interface is built from.</summary>
public sealed class CoreUISettings : SettingsAsset
{
    /// <summary>Template of the core scene's canvas.</summary>
    public GameObject Canvas { get; set; } = null!;

    /// <summary>The core scene's windows.</summary>
    public CoreWindows Windows { get; set; } = null!;

    /// <summary>Template of the tutorial's tint panel.</summary>
    public GameObject Tint { get; set; } = null!;

    /// <summary>Widget templates.</summary>
    public WidgetsTemplates Widgets { get; set; } = null!;

    /// <summary>Pages of the projects window.</summary>
    public EcoProjectPages Pages { get; set; } = null!;

    /// <summary>Palettes.</summary>
    public ColorSetsContainer ColorSets { get; set; } = null!;

    /// <summary>Colour of an eco state by its share (0 to 1) of the eco point scale.</summary>
    public Gradient EcoStateGradient { get; set; } = null!;

    /// <summary>Colour of loyalty.</summary>
    public Color LoyaltyColor { get; set; }
}
