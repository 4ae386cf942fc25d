using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The world of a scenario; its region name names the world.</summary>
public sealed class WorldSettings : RegionBaseSettings
{
    /// <summary>The world scene loaded on top of the core scene.</summary>
    public SceneReference Scene { get; set; } = null!;

    /// <summary>The world's regions, in the order they are made; filled from the loaded world scene.</summary>
    public List<RegionSettings> Regions { get; set; } = [];

    /// <summary>Zoom rate of the world.</summary>
    public float ZoomRate { get; set; } = 0.5f;
}
