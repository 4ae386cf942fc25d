using Verdance.Model.Settings;
using Verdance.View.Map;

namespace Verdance.App.Content;

/// <summary>
/// Where a world's regions place incidents, units and events: the baked map's land and sea rectangles of the region at the
/// same position, so content never has to keep them in step with the coastlines. Rectangles written in content stay.
/// </summary>
public static class RegionRectangles
{
    public static void FillFrom(WorldMap map, WorldSettings world)
    {
        var count = Math.Min(map.RegionCount, world.Regions.Count);
        for (var i = 0; i < count; i++)
        {
            if (world.Regions[i] is not { } region)
                continue;
            var areas = map.Areas[i];
            if (region.Areas.Land.Count == 0)
                region.Areas.Land.AddRange(areas.Land);
            if (region.Areas.Water.Count == 0)
                region.Areas.Water.AddRange(areas.Water);
        }
    }
}
