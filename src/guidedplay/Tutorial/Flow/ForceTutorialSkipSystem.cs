using KiroEcs;

namespace Verdance.GuidedPlay.Tutorial.Flow;

/// <summary>
/// When the session enters its stabilisation phase the tutorial gives way: every step from the running one along the chain
/// is marked done, so the flow runs through them, one a frame, to the last main step, which ends the tutorial. Executors see
/// a step that starts already done as skipped and leave out what it would show or lock.
/// </summary>
public sealed class ForceTutorialSkipSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameCollector rewinding = contexts.Game.GetGroup().With.Rewinding.OnAdd;
    private readonly TutorialGroup activeSteps = contexts.Tutorial.GetGroup().With.Active;

    public void Execute()
    {
        foreach (var _ in rewinding)
        {
            foreach (var active in activeSteps)
            {
                for (var step = active; step is not null && step.HasNext; step = step.Next.Value)
                {
                    if (!step.IsCompleted)
                        step.IsCompleted = true;
                }
            }
        }
        rewinding.Clear();
    }
}
