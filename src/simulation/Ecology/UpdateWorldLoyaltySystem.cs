using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>The world's loyalty is the mean of the regions', on the 0 to 100 scale even when a region stands above it.</summary>
public sealed class UpdateWorldLoyaltySystem(GameGroup regions, GameEntity world, GameCollector onTick) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
        {
            var loyalty = 0f;
            foreach (var region in regions)
                loyalty += region.Loyalty.Value;
            world.Loyalty.Value = Math.Clamp(loyalty / regions.Count, 0f, 100f);
        }
    }
}
