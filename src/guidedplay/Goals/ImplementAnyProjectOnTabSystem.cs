/*
 * Drives the percent counter of an ImplementProjectGoal from one implementation entity. Execute
 * first starts new goals and looks for a match among entities already pending, then, if nothing is
 * tracked, among those that became pending since the last pass. Last, it copies the tracked
 * entity's progress into the goal on a tick, and a value of 100 completes the goal through
 * ProgressGoal's setter.
 */
using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Goals;

/// <summary>
/// Follows the implementation of one of the goal's projects in a region and shows its progress in percent; the goal completes
/// when the implementation does. Each new goal looks afresh, so one goal's implementation never completes the next.
/// </summary>
public sealed class ImplementAnyProjectOnTabSystem : GoalSystem<ImplementProjectGoal>
{
    private readonly GameCollector onTick;
    private readonly GameGroup pending;
    private readonly GameCollector newPending;
    private GameEntity? tracked;

    public ImplementAnyProjectOnTabSystem(Contexts contexts, GameCollector onTick, ITutorialGoalScreen? ui = null, UIService? uiService = null)
        : base(contexts, ui, uiService)
    {
        this.onTick = onTick;
        pending = contexts.Game.GetGroup().With.Progress.With.Speed.With.Target.Without.Implemented;
        newPending = pending.OnAdd;
    }

    public override void Execute()
    {
        StartGoals((step, goal) =>
        {
            Show(step, goal);
            tracked = null;
            foreach (var implementation in pending)
            {
                if (!Counts(goal, implementation))
                    continue;
                // The loop doesn't stop at a match, so with several matching implementations the
                // last one in the group stays tracked.
                tracked = implementation;
                goal.CurrentValue = Percent(implementation);
            }
        });

        if (tracked is null && CurrentGoal is { } current)
        {
            foreach (var implementation in newPending)
            {
                if (Counts(current, implementation))
                    tracked = implementation;
            }
        }
        newPending.Clear();

        foreach (var _ in onTick)
        {
            // The tracked entity leaves the pending group when it is implemented, so that state,
            // or a missing Progress, is read as 100 here.
            if (CurrentGoal is { } goal && tracked is { } implementation && !goal.IsCompleted.Value)
                goal.CurrentValue = implementation.IsImplemented || !implementation.HasProgress ? 100 : Percent(implementation);
        }
    }

    private static bool Counts(ImplementProjectGoal goal, GameEntity implementation) =>
        implementation.HasTarget && implementation.Target.Value is { HasSettings: true } project
        && project.Settings.Value is EcoProjectSettings settings && goal.Projects.Contains(settings);

    /// <summary>
    /// The cast drops the fraction, so a progress of 0.996 gives 99 and doesn't complete the goal
    /// early.
    /// </summary>
    private static int Percent(GameEntity implementation) => (int)(implementation.Progress.Value * 100f);
}
