using System.Numerics;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The decorative ships on the sea.</summary>
public sealed class ShipViewSettings : SettingsAsset
{
    /// <summary>Template of a ship.</summary>
    public GameObject Template { get; set; } = null!;

    /// <summary>Most ships at once.</summary>
    public int MaxCount { get; set; }

    /// <summary>Game seconds a ship waits at the end of its path.</summary>
    public float Delay { get; set; }

    /// <summary>Range of ship speeds in world units per game second: x the lowest, y the highest.</summary>
    public Vector2 Speed { get; set; }

    /// <summary>How fast a ship's view turns towards its heading, per second.</summary>
    public float RotationSpeed { get; set; }
}
