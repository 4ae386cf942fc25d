/*
 * Finishes what ApplyDisasterSystem starts: that system sets the influence and closes the region,
 * and this one spends the influence tick by tick until the closure can be lifted and the disaster
 * retired.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Disasters;

/// <summary>A struck disaster runs its ticks; then its region opens again and the organisation receives the kind's bonuses.</summary>
public sealed class ApplyDisasterResultsSystem(GameCollector onTick, GameGroup activeNaturalDisasters, RegionService regions)
    : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var disaster in activeNaturalDisasters)
            {
                disaster.DisasterInfluence.Value -= 1;
                // An influence of 3 ends on the third tick; a fully prepared disaster starts at 0,
                // drops to -1 and ends on its first.
                if (disaster.DisasterInfluence.Value > 0)
                    continue;

                var kind = (NaturalDisasterSettings)disaster.Settings.Value!;
                if (regions.Get(disaster.RegionName.Value!) is { } region)
                {
                    // This mark keeps GenerateNaturalDisasterSystem from drawing the region again.
                    if (!region.IsHadDisaster)
                        region.IsHadDisaster = true;
                    if (region.IsClosed)
                        region.IsClosed = false;
                    region.Loyalty.Value += kind.LoyaltyBonus;
                }
                disaster.Target.Value!.InitiativePoints.Value += kind.InitiativeBonus;
                disaster.IsActive = false;
                if (!disaster.IsDestroyed)
                    disaster.IsDestroyed = true;
            }
    }
}
