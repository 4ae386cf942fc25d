using KiroEcs;

namespace Verdance.Simulation.EcoEvents;

/// <summary>While the player has switched automatic collection on, every ordinary bubble is collected a moment after it appears.</summary>
public sealed class AutoCollectSystem(GameGroup ecoBubbles, GameEntity organization, GameCollector onTick) : SystemEcs, IExecutable
{
    /// <summary>Seconds of scaled time from a bubble's turn to its collection, so the player sees it go.</summary>
    public const float AutoCollectionDelay = 0.65f;

    public void Execute()
    {
        foreach (var _ in onTick)
        {
            if (!organization.IsAutoCollectionEnabled)
                continue;
            foreach (var bubble in ecoBubbles)
            {
                if (!bubble.HasTimer && !bubble.IsTimerCompleted)
                    bubble.AddTimer(AutoCollectionDelay);
            }
        }
    }
}
