/*
 * Copies points and difference from one element per region on each collected tick.
 */
using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>A region is as healthy as its most threatened element.</summary>
public sealed class UpdateRegionsEcologySystem(GameGroup regions, GameCollector onTick) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var region in regions)
            {
                // Margin above the minimum decides, not points: 30 with minimum 20 is picked over
                // 25 with minimum 0.
                var weakest = region.GetLowestElement();
                region.EcoPoints.Value = weakest.EcoPoints.Value;
                region.Difference.Value = weakest.Difference.Value;
            }
    }
}
