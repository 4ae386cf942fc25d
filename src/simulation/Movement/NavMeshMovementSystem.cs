using KiroEcs;
using Verdance.Engine;

namespace Verdance.Simulation.Movement;

/// <summary>A walker on the ground or the sea is led along the navigable way to where it is going.</summary>
public sealed class NavMeshMovementSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup walkers = contexts.Game.GetGroup().With.NavMeshAgent.With.NavigationDestination;
    private readonly NavPath path = new();

    public void Execute()
    {
        foreach (var walker in walkers)
        {
            var agent = walker.NavMeshAgent.Value;
            var surface = walker.NavMeshAgent.Surface;
            if (agent is null || agent.IsDestroyed || surface?.Grid is not { } grid)
                continue;
            if (!grid.CalculatePath(agent.Transform.Position, walker.NavigationDestination.Value, surface.AreaMask, path))
                continue;
            if (agent.GameObject.ActiveInHierarchy)
                agent.SetPath(path);
        }
    }
}
