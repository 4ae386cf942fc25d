using KiroEcs;

namespace Verdance.GuidedPlay.Tutorial.Session;

/// <summary>Waits until an eco event has been collected: tapped, taken from its window or auto-collected.</summary>
public sealed class CollectEcoPointsSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly TutorialGroup activeSteps = contexts.Tutorial.GetGroup().With.Active.With.CollectEcoPoints;
    private readonly GameGroup collected = contexts.Game.GetGroup().With.EcoEvent.With.Watched;

    public void Execute()
    {
        if (collected.Count == 0)
            return;
        foreach (var step in activeSteps)
        {
            if (!step.IsCompleted)
                step.IsCompleted = true;
        }
    }
}
