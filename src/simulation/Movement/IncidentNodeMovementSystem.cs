/*
 * Sends each patroller round its patrol points by writing the next point as its navigation
 * destination once its agent is within stopping distance.
 */
using KiroEcs;

namespace Verdance.Simulation.Movement;

/// <summary>The node of a movable incident patrols: once it reaches one patrol point it heads for the next.</summary>
public sealed class IncidentNodeMovementSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup patrollers =
        contexts.Game.GetGroup().With.NavMeshAgent.With.NavigationDestination.With.CurrentPathIndex.With.PatrolPoints;

    public void Execute()
    {
        foreach (var patroller in patrollers)
        {
            var agent = patroller.NavMeshAgent.Value;
            var points = patroller.PatrolPoints.List;
            if (agent is null || agent.IsDestroyed || points is null || points.Count == 0)
                continue;
            if (!agent.IsActiveAndEnabled || !agent.IsOnGrid || agent.RemainingDistance > agent.StoppingDistance)
                continue;
            // The index only counts up, and the remainder picks the point. A patrol starts at
            // index 0 heading for point 0, so with two points the arrivals lead to points 1, 0, 1.
            patroller.CurrentPathIndex.Index += 1;
            patroller.NavigationDestination.Value = points[patroller.CurrentPathIndex.Index % points.Count];
        }
    }
}
