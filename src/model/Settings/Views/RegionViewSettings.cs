using System.Numerics;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>How regions look on the map.</summary>
public sealed class RegionViewSettings : SettingsAsset
{
    /// <summary>Template of the world view.</summary>
    public GameObject WorldTemplate { get; set; } = null!;

    /// <summary>Template of the world overlay.</summary>
    public GameObject WorldOverlayTemplate { get; set; } = null!;

    /// <summary>Colour of a region that is not selected.</summary>
    public Color DeselectedColor { get; set; }

    /// <summary>Colour of eco damage.</summary>
    public Color EcoDamageColor { get; set; }

    /// <summary>The largest damage shown.</summary>
    public float MaxVisualDamage { get; set; }

    /// <summary>Easing of the selection animation.</summary>
    public AnimationCurve SelectionEase { get; set; } = new();

    /// <summary>Material of the selection.</summary>
    public Material SelectionMaterial { get; set; } = null!;

    /// <summary>Scroll speed of the selection material.</summary>
    public Vector2 SelectionScrollSpeed { get; set; }
}
