using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Goals;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Goals;

/// <summary>
/// What every goal system shares: it notices goal steps of its own kind as they start, keeps the latest as its current
/// goal, and shows goals on the game screen, with the sub-steps button when the step has sub-steps.
/// </summary>
public abstract class GoalSystem<TGoal> : SystemEcs, IExecutable
    where TGoal : GoalObject
{
    private readonly TutorialCollector startedSteps;
    private readonly HashSet<GoalObject> begun = [];

    protected GoalSystem(Contexts contexts, ITutorialGoalScreen? ui, UIService? uiService)
    {
        Contexts = contexts;
        Ui = TutorialScreens.Goals(ui, uiService);
        startedSteps = contexts.Tutorial.GetGroup().With.TutorialGoal.With.Active.OnAdd;
    }

    protected Contexts Contexts { get; }

    protected ITutorialGoalScreen Ui { get; }

    /// <summary>The goal of this kind that started last; kept after its step ends until another replaces it.</summary>
    public TGoal? CurrentGoal { get; private set; }

    public abstract void Execute();

    /// <summary>Takes the goals of this kind that started since the last pass, in order.</summary>
    protected void StartGoals(Action<TutorialEntity, TGoal> started)
    {
        foreach (var step in startedSteps)
        {
            // A step passed by a skip shows nothing: its goal would unfold and "complete" with its sound a frame later.
            if (step.IsCompleted || step.TutorialGoal.Value is not { } goal || goal.GetType() != typeof(TGoal))
                continue;
            CurrentGoal = (TGoal)goal;
            // A main step back from its sub-steps shows its goal again but doesn't start it twice (a count would double).
            if (begun.Add(goal))
                started(step, CurrentGoal);
            else if (!CurrentGoal.IsCompleted.Value)
                Show(step, CurrentGoal);
        }
        startedSteps.Clear();
    }

    protected void Show(TutorialEntity step, TGoal goal) => Ui.ShowGoal(goal, step.HasNestedStepLink);
}
