using System.Drawing;
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One region of a world: its areas on the map, neighbours, initiative income and events, and custom speeds.</summary>
public sealed class RegionSettings : RegionBaseSettings
{
    /// <summary>Icon.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Full-screen illustration.</summary>
    public Sprite? FullsreenIllustration { get; set; }

    /// <summary>Initiative income of the region.</summary>
    public InitiativePointsSpeedSettings InitiativePointsSpeed { get; set; } = new();

    /// <summary>The region's land and water rectangles on the map.</summary>
    public RegionAreas Areas { get; set; } = new();

    /// <summary>Neighbouring regions.</summary>
    public List<RegionSettings> NeighboringRegionSettings { get; set; } = [];

    /// <summary>The region's initiative events.</summary>
    public List<InitiativeEventSettings> InitiativeEvents { get; set; } = [];

    /// <summary>Custom implementation speeds for this region's projects, by headquarter region.</summary>
    public List<PendingSpeedSettings> CustomPendingNodes { get; set; } = [];

    /// <summary>The custom speed for a headquarter region, else the one listed for the world, else none.</summary>
    public PendingSpeedSettings? GetPendingSettings(string region, string world) =>
        CustomPendingNodes.FirstOrDefault(node => node.RegionSettings?.RegionName == region)
        ?? CustomPendingNodes.FirstOrDefault(node => node.RegionSettings?.RegionName == world);

    /// <summary>A uniformly random point of one of the region's rectangles of that area; (0, 0) when it has none.</summary>
    public Vector2 GetRandomPosition(AreaTypes areaType)
    {
        var areas = Areas.GetAreasByType(areaType);
        if (areas.Count == 0)
            return Vector2.Zero;
        var random = Runtime.Current.Random;
        var rect = areas[random.Range(0, areas.Count)];
        return new Vector2(random.Range(rect.Left, rect.Right), random.Range(rect.Top, rect.Bottom));
    }

    /// <summary>A region's initiative income.</summary>
    public sealed class InitiativePointsSpeedSettings
    {
        /// <summary>Initiative points per tick.</summary>
        public float Value { get; set; }

        /// <summary>Eco events per real-time minute.</summary>
        public int EcoEvents { get; set; }
    }

    /// <summary>A region's rectangles on the 2D map, each from its corner (X, Y) to (Right, Bottom) in map coordinates.</summary>
    public sealed class RegionAreas
    {
        private List<RectangleF>? all;

        public List<RectangleF> Land { get; set; } = [];

        public List<RectangleF> Water { get; set; } = [];

        /// <summary>Land followed by water, made on first use.</summary>
        public IReadOnlyList<RectangleF> All => all ??= [.. Land, .. Water];

        public IReadOnlyList<RectangleF> GetAreasByType(AreaTypes type) => type switch
        {
            AreaTypes.All => All,
            AreaTypes.Water => Water,
            _ => Land,
        };
    }

    /// <summary>A custom implementation speed that applies while a given region is the headquarter.</summary>
    public sealed class PendingSpeedSettings
    {
        /// <summary>The headquarter region it applies to; the world's settings make it apply wherever the headquarter is.</summary>
        public RegionBaseSettings? RegionSettings { get; set; }

        /// <summary>Implementation progress per tick (progress runs 0 to 1).</summary>
        public float Speed { get; set; }
    }

    /// <summary>One initiative event of the region.</summary>
    public sealed class InitiativeEventSettings
    {
        /// <summary>Localization key of the title.</summary>
        public string Title { get; set; } = "";

        /// <summary>Localization key of the issue text.</summary>
        public string IssueText { get; set; } = "";

        /// <summary>Localization key of the initiative text.</summary>
        public string InitiativeText { get; set; } = "";

        /// <summary>Localization key of the action text.</summary>
        public string ActionText { get; set; } = "";

        /// <summary>Price in initiative points.</summary>
        public int Price { get; set; }

        /// <summary>Map position.</summary>
        public Vector2 Position { get; set; }

        /// <summary>Damages applied when the player declines, in eco points.</summary>
        public List<EcoInfluence> Damages { get; set; } = [];

        /// <summary>The wildlife charity can support it.</summary>
        public bool IsSylvoSupported { get; set; }

        /// <summary>Does nothing.</summary>
        public void PickPosition()
        {
        }
    }

    /// <summary>No settings field uses it.</summary>
    public sealed class SimpleEventSettings
    {
        public int Count { get; set; }
    }
}
