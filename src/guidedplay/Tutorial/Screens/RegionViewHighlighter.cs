using Verdance.View.World;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>Region highlighting as the map's region views do it.</summary>
public sealed class RegionViewHighlighter(RegionViewService regions) : IRegionHighlighter
{
    public void HighlightRegion(GameEntity region, bool value) => regions.HighlightRegion(region, value);
}
