using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>
/// While the chain reaction rewinds towards a win, no element falls below the world's stability. The next tick's clamp
/// brings an element back within its own range.
/// </summary>
public sealed class SyncEcoStabilitySystem : SystemEcs, IExecutable
{
    private readonly GameEntity world;
    private readonly GameEntity chainReaction;
    private readonly GameCollector onTick;
    private readonly GameGroup elements;

    public SyncEcoStabilitySystem(Contexts contexts, GameEntity world, GameEntity chainReaction, GameCollector onTick)
    {
        this.world = world;
        this.chainReaction = chainReaction;
        this.onTick = onTick;
        elements = contexts.Game.GetGroup().With.EcoPoints.With.EcoElement;
    }

    public void Execute()
    {
        foreach (var _ in onTick)
        {
            if (!chainReaction.IsRewinding)
                continue;
            var stability = world.EcoStability.Value;
            foreach (var element in elements)
                element.EcoPoints.Value = Math.Max(element.EcoPoints.Value, stability);
        }
    }
}
