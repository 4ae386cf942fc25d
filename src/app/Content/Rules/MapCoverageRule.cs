using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// A world has as many regions as the map draws, and each region has land to place things on and, where water incidents can
/// arise, open water (written in content or filled from the map).
/// </summary>
public sealed class MapCoverageRule : IContentRule
{
    public bool LooksAtMap => true;

    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            if (scenario.World is not { } world)
                continue;
            if (check.MapRegionCount is { } drawn && world.Regions.Count != drawn)
                check.Error(world, nameof(WorldSettings.Regions),
                    $"The world lists {world.Regions.Count} regions and the map draws {drawn}; they are matched by position in the list");
            foreach (var region in ContentCheck.RegionsOf(scenario))
            {
                if (region.Areas.Land.Count == 0)
                    check.Warning(region, nameof(RegionSettings.Areas), $"Region '{region.RegionName}' has no land rectangle yet; the map fills it");
                if (region.Areas.Water.Count == 0 && RegionCoverageRule.ProblemsIn(scenario, region).Any(p => p.Incident?.Direction == EcoDirections.Water))
                    check.Warning(region, nameof(RegionSettings.Areas),
                        $"Region '{region.RegionName}' can have water incidents but has no water rectangle yet; the map fills it");
            }
        }
    }
}
