using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.TutorialSteps;

namespace Verdance.GuidedPlay.Tutorial.Session;

/// <summary>
/// Switches game features as the steps say: at a step's start, and back at its end. A step that never ran here (done in an
/// earlier run of a continued session, or passed over by a skip) leaves what it would have left: a switch without an undo.
/// </summary>
public sealed class FeatureSystem(Contexts contexts, IReadOnlyList<FeatureBase> features) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.Feature.OnAdd;
    private readonly TutorialCollector completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.Feature.OnAdd;
    private readonly HashSet<TutorialEntity> ran = [];

    public void Execute()
    {
        foreach (var step in completedSteps)
        {
            var feature = step.Feature;
            if (!ran.Remove(step))
                ApplyLasting(step);
            else if (feature.Execution.HasFlag(StepExecuteTypes.UndoAtStepEnd))
                SetAll(step, feature.Action == ActionTypes.Disable);
        }
        completedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
            {
                ApplyLasting(step);
                continue;
            }
            ran.Add(step);
            if (step.Feature.Execution.HasFlag(StepExecuteTypes.DoAtStepStart))
                SetAll(step, step.Feature.Action == ActionTypes.Enable);
        }
        startedSteps.Clear();
    }

    /// <summary>The session's switch of the asset's feature class; throws when the session has none.</summary>
    public FeatureBase GetFeature(FeatureBase asset) =>
        features.FirstOrDefault(f => f.GetType() == asset.GetType()) ?? throw new InvalidOperationException($"Feature {asset.GetType()} not found!");

    private void ApplyLasting(TutorialEntity step)
    {
        var execution = step.Feature.Execution;
        if (execution.HasFlag(StepExecuteTypes.DoAtStepStart) && !execution.HasFlag(StepExecuteTypes.UndoAtStepEnd))
            SetAll(step, step.Feature.Action == ActionTypes.Enable);
    }

    private void SetAll(TutorialEntity step, bool enabled)
    {
        foreach (var asset in step.Feature.Features ?? [])
            GetFeature(asset).Enabled.Value = enabled;
    }
}
