using KiroEcs;

namespace Verdance.GuidedPlay.Tutorial.Session;

/// <summary>Waits a number of game ticks from the step's start; one target for all waiting steps, set by the latest to start.</summary>
public sealed class WaitForTicksSystem(Contexts contexts, GameEntity tick) : SystemEcs, IExecutable
{
    private readonly TutorialGroup activeSteps = contexts.Tutorial.GetGroup().With.Active.With.WaitForTicks;
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.WaitForTicks.OnAdd;
    private int targetTick;

    public void Execute()
    {
        foreach (var step in startedSteps)
            targetTick = tick.TickID.Value + step.WaitForTicks.Value;
        startedSteps.Clear();

        foreach (var step in activeSteps)
        {
            if (!step.IsCompleted && tick.TickID.Value >= targetTick)
                step.IsCompleted = true;
        }
    }
}
