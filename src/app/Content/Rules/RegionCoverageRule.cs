using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// Every region of a world has an eco problem (a region without one makes its saves invalid), land to place things on and,
/// where water incidents can arise, open water; and the world has as many regions as the map draws.
/// </summary>
public sealed class RegionCoverageRule : IContentRule
{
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
                var problems = scenario.EcoProblems.Where(d => ReferenceEquals(d?.Region, region))
                    .SelectMany(d => d.Problems).Where(p => p?.Settings is not null).ToList();
                if (problems.Count == 0)
                    check.Error(region, nameof(RegionSettings.RegionName),
                        $"Region '{region.RegionName}' has no eco problem in scenario '{scenario.Name}'; its saves would be invalid");
                if (region.Areas.Land.Count == 0)
                    check.Warning(region, nameof(RegionSettings.Areas), $"Region '{region.RegionName}' has no land rectangle yet; the map fills it");
                if (region.Areas.Water.Count == 0 && problems.Any(p => p.Settings!.Incident?.Direction == EcoDirections.Water))
                    check.Warning(region, nameof(RegionSettings.Areas),
                        $"Region '{region.RegionName}' can have water incidents but has no water rectangle yet; the map fills it");
            }
        }
    }
}
