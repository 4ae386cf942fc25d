using KiroEcs;

namespace Verdance.Simulation.Housekeeping;

/// <summary>
/// Influences, incident nodes and the like go with the entity they belong to: flagged in the frame their owner's flag is
/// seen, and destroyed in that same frame.
/// </summary>
public sealed class HandleEntityDisposablesSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup owned = contexts.Game.GetGroup().With.EntityDisposable;

    public void Execute()
    {
        foreach (var entity in owned)
        {
            var owner = entity.EntityDisposable.EntityID.ToGameEntity(contexts);
            if ((owner is null || owner.IsDestroyed) && !entity.IsDestroyed)
                entity.IsDestroyed = true;
        }
    }
}
