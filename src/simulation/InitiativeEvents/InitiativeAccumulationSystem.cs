/*
 * Turns the headquarter region's fractional earning speed into whole initiative points: each tick
 * adds the speed to the organisation's remainder, and whole units move from there into the value.
 */
using KiroEcs;
using Verdance.Model.Features;

namespace Verdance.Simulation.InitiativeEvents;

/// <summary>The headquarter region earns the organisation initiative points each tick, unless a disaster has closed it.</summary>
public sealed class InitiativeAccumulationSystem(GameCollector onTick, GameGroup regions, GameEntity organization,
    InitiativeAccumulationFeature feature) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
        {
            if (!feature.Enabled.Value)
                continue;
            var points = organization.InitiativePoints;
            foreach (var region in regions)
            {
                if (region.RegionName.Value != organization.Headquarter.region || region.IsClosed)
                    continue;
                points.Remainder += region.InitiativePointsSpeed.Value;
                // What is left below 1 carries over to later ticks: at speed 0.4 the remainder
                // runs 0.4, 0.8, 1.2, so the third tick pays one point and keeps about 0.2.
                while (points.Remainder >= 1f)
                {
                    points.Remainder -= 1f;
                    points.Value += 1;
                }
            }
        }
    }
}
