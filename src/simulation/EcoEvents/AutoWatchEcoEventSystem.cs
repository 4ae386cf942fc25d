using KiroEcs;

namespace Verdance.Simulation.EcoEvents;

/// <summary>An eco event whose timer ran out counts as collected: an auto-collected bubble, or an initiative event left undecided.</summary>
public sealed class AutoWatchEcoEventSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup timedOut = contexts.Game.GetGroup().With.EcoEvent.With.TimerCompleted;

    public void Execute()
    {
        foreach (var ecoEvent in timedOut)
        {
            if (!ecoEvent.IsWatched)
                ecoEvent.IsWatched = true;
        }
    }
}
