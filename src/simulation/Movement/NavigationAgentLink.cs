using Verdance.Engine;

namespace Verdance.Simulation.Movement;

/// <summary>
/// Gives a map entity the navigation agent of its view a few frames after the view was made: the view first settles on the
/// map, and only then does the agent take over moving it.
/// </summary>
public static class NavigationAgentLink
{
    /// <summary>Frames between making a view and starting its agent.</summary>
    public const int DelayFrames = 3;

    /// <summary>
    /// Starts the agent on the view (one is added when the view has none) over the surface's grid, adds the entity's
    /// <c>NavMeshAgent</c>, then runs <paramref name="then"/>. Nothing happens when the entity or the view is gone by then, nor
    /// when the world scene has no surface of that kind: the entity then stays where its view was made.
    /// </summary>
    public static IDisposable AttachAfterFrames(GameEntity entity, GameObject view, NavSurface? surface, Action<GameEntity, NavAgent>? then = null)
    {
        if (surface is null)
            return R3.Disposable.Empty;
        var id = entity.ID;
        var generation = entity.Generation;
        return Runtime.Current.Timers.AfterFrames(DelayFrames, () =>
        {
            if (entity.IsReserved || entity.ID != id || entity.Generation != generation || view.IsDestroyed)
                return;
            var agent = view.GetComponent<NavAgent>() ?? view.AddComponent<NavAgent>();
            agent.Grid = surface.Grid;
            agent.AreaMask = surface.AreaMask;
            agent.Enabled = true;
            entity.SafelyAddNavMeshAgent(agent, surface);
            then?.Invoke(entity, agent);
        });
    }
}
