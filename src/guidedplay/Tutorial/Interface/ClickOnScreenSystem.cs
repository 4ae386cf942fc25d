using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Settings;
using Verdance.Platform.Input;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>
/// Waits for a click anywhere, after the click delay, with the world and the interface masked meanwhile; the step's end gives
/// input back even when the click never came.
/// </summary>
public sealed class ClickOnScreenSystem : SystemEcs, IExecutable
{
    private readonly TutorialSettings settings;
    private readonly ITutorialInput input;
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector deactivatedSteps;
    private readonly HashSet<TutorialEntity> masked = [];

    public ClickOnScreenSystem(Contexts contexts, TutorialSettings settings, ITutorialInput? input = null, InputService? inputService = null, Camera? camera = null)
    {
        this.settings = settings;
        this.input = TutorialScreens.Input(input, inputService, camera);
        var active = contexts.Tutorial.GetGroup().With.Active.With.ClickOnScreen;
        startedSteps = active.OnAdd;
        deactivatedSteps = active.OnRemove;
    }

    public void Execute()
    {
        foreach (var step in deactivatedSteps)
        {
            if (masked.Remove(step))
                input.ResetMask();
        }
        deactivatedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            input.SetMaskAsNothing();
            masked.Add(step);
            input.Click.SkipUntil(Observable.Timer(TimeSpan.FromMilliseconds(settings.ClickDelayMilliseconds))).Take(1).Subscribe(_ =>
            {
                if (masked.Remove(step))
                    input.ResetMask();
                if (!step.IsCompleted)
                    step.IsCompleted = true;
            }).AddTo(step.Disposables.Value!);
        }
        startedSteps.Clear();
    }
}
