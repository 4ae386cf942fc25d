namespace Verdance.Engine;

/// <summary>A navigation grid placed in the scene, such as the land or the water surface, found by its object's name.</summary>
public sealed class NavSurface : Behaviour
{
    public NavGrid? Grid { get; set; }

    /// <summary>The areas walkers of this surface use.</summary>
    public int AreaMask { get; set; } = NavGrid.AllAreas;
}
