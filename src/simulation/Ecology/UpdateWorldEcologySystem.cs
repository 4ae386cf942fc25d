using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>The world stands at the mean of its regions; the session is lost when that mean reaches zero.</summary>
public sealed class UpdateWorldEcologySystem(GameGroup regions, GameEntity world, GameCollector onTick) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
        {
            var points = 0f;
            var difference = 0f;
            foreach (var region in regions)
            {
                points += region.EcoPoints.Value;
                difference += region.Difference.Value;
            }

            world.EcoPoints.Value = points / regions.Count;
            world.Difference.Value = difference / regions.Count;
        }
    }
}
