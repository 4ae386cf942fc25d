using KiroEcs;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Ecology;

/// <summary>A unit that moves into another region turns its influences onto that region's elements of the same kinds.</summary>
public sealed class UpdateInfluenceTargetSystem(GameCollector changedRegionUnits, RegionService regionService) : SystemEcs, IExecutable
{
    public void Execute()
    {
        // The housekeeping empties the collector once a frame, so it is only read here.
        foreach (var unit in changedRegionUnits)
        {
            // A unit disbanded since it moved is still collected until the housekeeping empties the collector.
            if (!unit.HasEcoInfluences)
                continue;
            var region = regionService.Get(unit.RegionName.Value ?? "");
            foreach (var influence in unit.EcoInfluences.List!)
                influence.Target.Value = FindSameKind(region, influence);
        }
    }

    private static GameEntity? FindSameKind(GameEntity? region, GameEntity influence)
    {
        if (region is null)
            return null;
        foreach (var element in region.EcoElements.List!)
        {
            if (element.HasSettingsAs(influence))
                return element;
        }

        return null;
    }
}
