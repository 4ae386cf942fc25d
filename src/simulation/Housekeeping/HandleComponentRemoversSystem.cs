using KiroEcs;

namespace Verdance.Simulation.Housekeeping;

/// <summary>A remover takes its component off its target when the remover itself is destroyed.</summary>
public sealed class HandleComponentRemoversSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup destroyedRemovers = contexts.Game.GetGroup().With.ComponetRemover.With.Destroyed;

    public void Execute()
    {
        foreach (var remover in destroyedRemovers)
        {
            var target = remover.ComponetRemover.Target;
            var component = remover.ComponetRemover.componentID;
            if (target is not null && target.Has(component))
                target.RemoveComponentOfIndex(component);
        }
    }
}
