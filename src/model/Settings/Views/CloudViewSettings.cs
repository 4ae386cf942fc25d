using System.Numerics;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The decorative clouds over the map.</summary>
public sealed class CloudViewSettings : SettingsAsset
{
    /// <summary>Template of a cloud.</summary>
    public GameObject Cloud { get; set; } = null!;

    /// <summary>Template of a cloud's particle effect.</summary>
    public GameObject Partice { get; set; } = null!;

    /// <summary>Clouds at start.</summary>
    public int StartCount { get; set; }

    /// <summary>Most clouds at once.</summary>
    public int MaxCount { get; set; }

    /// <summary>Seconds between new clouds.</summary>
    public float Delay { get; set; }

    /// <summary>Cloud size by distance.</summary>
    public AnimationCurve SizeCurve { get; set; } = new();

    /// <summary>Range of cloud speeds: x the lowest, y the highest.</summary>
    public Vector2 Speed { get; set; }

    /// <summary>Range of a new cloud's y position on the map: x the lowest, y the highest.</summary>
    public Vector2 PositonY { get; set; }

    /// <summary>The largest distance the size curve has a key for.</summary>
    public float GetRadius() => SizeCurve.Keys.Count == 0 ? 0f : SizeCurve.Keys.Max(key => key.Time);

    public float GetSize(float distance) => SizeCurve.Evaluate(distance);
}
