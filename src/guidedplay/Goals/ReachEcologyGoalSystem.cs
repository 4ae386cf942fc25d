/*
 * Polls the region named World on collected ticks and completes the current goal through its
 * IsCompleted flag; while that region is missing or has no eco points, the goal just stays open.
 */
using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Simulation.Regions;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Completes the reach-ecology goal on the first tick at which the world's ecology is full (100).</summary>
public sealed class ReachEcologyGoalSystem(Contexts contexts, GameCollector onTick, RegionService regions, ITutorialGoalScreen? ui = null, UIService? uiService = null)
    : GoalSystem<ReachEcologyGoal>(contexts, ui, uiService)
{
    private const string WorldName = "World";

    public override void Execute()
    {
        StartGoals(Show);
        foreach (var _ in onTick)
        {
            if (CurrentGoal is not { IsCompleted.Value: false } goal || regions.Get(WorldName) is not { HasEcoPoints: true } world)
                continue;
            // The tolerance absorbs float rounding: 99.995 completes the goal, 99.98 doesn't.
            if (Math.Abs(world.EcoPoints.Value - 100f) < 0.01f)
                goal.IsCompleted.Value = true;
        }
    }
}
