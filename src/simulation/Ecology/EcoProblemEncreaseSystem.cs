using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>Problems do not grow on their own: their strength over time lies in each problem's curve, read where it acts.</summary>
public sealed class EcoProblemEncreaseSystem(GameCollector onTick, GameGroup problems) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var problem in problems)
            {
            }
    }
}
