using KiroEcs;
using Verdance.Model.Goals;

namespace Verdance.GuidedPlay.Goals;

/// <summary>
/// Ties a goal to its step: a completed goal completes the running goal step (seen the frame after), and a step that ends
/// for another reason (a skip, a failure) completes its open goal, so the dashboard lets it go. A step that only went into
/// its sub-steps keeps its goal open: it comes back to it, and is done only when the goal is reached.
/// </summary>
public sealed class GoalAchievementSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly TutorialGroup goalSteps = contexts.Tutorial.GetGroup().With.TutorialGoal.With.Active;
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.TutorialGoal.With.Active.OnAdd;
    private readonly TutorialCollector endedSteps = contexts.Tutorial.GetGroup().With.TutorialGoal.With.Active.OnRemove;
    private GoalObject? currentGoal;

    public void Execute()
    {
        foreach (var step in endedSteps)
        {
            // A step gone into its sub-steps comes back to the same goal: it stays open until reached.
            if (currentGoal is { IsCompleted.Value: false } && !(step.IsNestRequested && !step.IsCompleted))
                currentGoal.IsCompleted.Value = true;
            currentGoal = null;
        }
        endedSteps.Clear();

        foreach (var step in startedSteps)
            currentGoal = step.TutorialGoal.Value;
        startedSteps.Clear();

        foreach (var step in goalSteps)
        {
            if (currentGoal is not { IsCompleted.Value: true })
                break;
            currentGoal = null;
            if (!step.IsCompleted)
                step.IsCompleted = true;
        }
    }
}
