namespace Verdance.Model.Settings;

/// <summary>Adds loyalty to listed regions; also marks the exploration projects of the headquarter choice.</summary>
public sealed class AddRegionLoyaltyAbility : CoreAbility
{
    /// <summary>The regions and the loyalty each gains.</summary>
    public List<Node> Nodes { get; set; } = [];

    /// <summary>The project explores the headquarter region and is activated when the headquarter is chosen.</summary>
    public bool IsRegionExploration { get; set; }

    /// <summary>One region's loyalty gain.</summary>
    public sealed class Node
    {
        public RegionSettings RegionSettings { get; set; } = null!;

        /// <summary>Loyalty (0 to 100 scale) added.</summary>
        public float Value { get; set; }
    }
}
