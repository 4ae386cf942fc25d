namespace Verdance.View.World;

/// <summary>How the land shows each region's health.</summary>
public enum LandColouring
{
    /// <summary>One material for all land, tinted by a colour mask composed from every region; soft borders between regions.</summary>
    Mask,

    /// <summary>Each region with its own material and collider; crisp borders, and no mask to compose.</summary>
    PerRegion,
}
