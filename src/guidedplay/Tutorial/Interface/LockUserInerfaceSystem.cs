using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.TutorialSteps;
using Verdance.Platform.Input;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>
/// Locks the interface or the world (all but the step's layers) when a step starts and unlocks it when a step completes,
/// each as the step's execution says; a lock may be left to a later step to undo. A skipped step locks nothing. A standing
/// lock holds against a click step giving input back after its delay: that gives back only what the click step took.
/// </summary>
public sealed class LockUserInerfaceSystem : SystemEcs, IExecutable
{
    private readonly ITutorialWindows ui;
    private readonly ITutorialInput input;
    private readonly int cachedMask;
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector completedSteps;
    private bool uiLocked;
    private int? worldLock;

    public LockUserInerfaceSystem(Contexts contexts, GameEntity organization, ITutorialWindows? windows = null, ITutorialInput? input = null,
        UIService? uiService = null, InputService? inputService = null, Camera? camera = null)
    {
        _ = organization;
        ui = TutorialScreens.Windows(windows, uiService);
        this.input = TutorialScreens.Input(input, inputService, camera);
        cachedMask = this.input.SceneWorldMask;
        startedSteps = contexts.Tutorial.GetGroup().With.Active.With.LockUserInerface.OnAdd;
        completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.LockUserInerface.OnAdd;
    }

    public void Execute()
    {
        foreach (var step in completedSteps)
        {
            if (step.LockUserInerface.Execution.HasFlag(StepExecuteTypes.UndoAtStepEnd))
                SetInteractivity(true, step.LockUserInerface);
        }
        completedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (!step.IsCompleted && step.LockUserInerface.Execution.HasFlag(StepExecuteTypes.DoAtStepStart))
                SetInteractivity(false, step.LockUserInerface);
        }
        startedSteps.Clear();

        if (uiLocked)
            ui.SetUIIntaractivity(false);
        if (worldLock is { } mask && input.WorldMask == input.SceneWorldMask && mask != input.SceneWorldMask)
            input.WorldMask = mask;
    }

    public void SetInteractivity(bool value, LockUserInerfaceComponent component)
    {
        if (component.LockType.HasFlag(LockInputTypes.UI))
        {
            ui.SetUIIntaractivity(value);
            uiLocked = !value;
        }
        if (component.LockType.HasFlag(LockInputTypes.World))
        {
            input.WorldMask = value ? cachedMask : component.Mask.Value;
            worldLock = value ? null : component.Mask.Value;
        }
    }
}
