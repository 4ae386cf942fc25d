/*
 * Raises and lowers map regions through the highlighter, as each step's execution flags ask. The
 * set of raised names outlives the step that filled it, so a later step can lower what an earlier
 * one raised.
 */
using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.TutorialSteps;
using Verdance.Simulation.Regions;
using Verdance.View.World;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>Lifts a region out of the map when its step starts and lets it sink back when a step completes, as authored.</summary>
public sealed class HighlightRegionSystem(Contexts contexts, RegionService regions, IRegionHighlighter? highlighter = null, RegionViewService? regionViews = null) : SystemEcs, IExecutable
{
    private readonly IRegionHighlighter highlighter = TutorialScreens.Regions(highlighter, regionViews);
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.HighlightRegion.OnAdd;
    private readonly TutorialCollector completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.HighlightRegion.OnAdd;
    private readonly HashSet<string> highlighted = new(StringComparer.Ordinal);

    public void Execute()
    {
        // Undo runs before do, so a region that one step releases and the next claims in the same
        // pass ends up raised.
        foreach (var step in completedSteps)
        {
            var name = step.HighlightRegion.Region ?? "";
            // Remove succeeds only for a name raised here, so a second completion naming the same
            // region does not lower it again.
            if (step.HighlightRegion.Execution.HasFlag(StepExecuteTypes.UndoAtStepEnd) && highlighted.Remove(name) && regions.Get(name) is { } region)
                highlighter.HighlightRegion(region, false);
        }
        completedSteps.Clear();

        foreach (var step in startedSteps)
        {
            var name = step.HighlightRegion.Region ?? "";
            // A step already completed is not raised, since its undo may have run above.
            if (!step.IsCompleted && step.HighlightRegion.Execution.HasFlag(StepExecuteTypes.DoAtStepStart) && regions.Get(name) is { } region)
            {
                highlighter.HighlightRegion(region, true);
                highlighted.Add(name);
            }
        }
        startedSteps.Clear();
    }
}
