using KiroEcs;

namespace Verdance.Simulation.Housekeeping;

/// <summary>
/// An entity bound to a component of another lives while that entity keeps the component and is not destroyed. An owner that
/// cannot be found leaves it be.
/// </summary>
public sealed class HandleComponentDisposablesSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup bound = contexts.Game.GetGroup().With.ComponentDisposable;

    public void Execute()
    {
        foreach (var entity in bound)
        {
            var owner = entity.ComponentDisposable.EntityID.ToGameEntity(contexts);
            if (owner is null)
                continue;
            var ownerGone = owner.IsDestroyed || !owner.Has(entity.ComponentDisposable.BindTarget);
            if (ownerGone && !entity.IsDestroyed)
                entity.IsDestroyed = true;
        }
    }
}
