using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>Nature regenerates through the nature entity's influences; this rule holds its place in the tick order only.</summary>
public sealed class NatureRegenerationSystem(GameCollector onTick, GameGroup elements) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var element in elements)
            {
            }
    }
}
