using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Settings;
using Verdance.Platform.Input;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>
/// Waits for a click anywhere, after the click delay, with the world and the interface masked meanwhile; the step's end gives
/// input back even when the click never came. A window opened over the step (the settings) takes its own clicks: the mask
/// lifts and no tap counts until the step's window is in front again.
/// </summary>
public sealed class ClickOnScreenSystem : SystemEcs, IExecutable
{
    private readonly TutorialSettings settings;
    private readonly ITutorialInput input;
    private readonly ITutorialWindows ui;
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector deactivatedSteps;
    private readonly Dictionary<TutorialEntity, Waiting> waiting = [];

    public ClickOnScreenSystem(Contexts contexts, TutorialSettings settings, ITutorialInput? input = null, InputService? inputService = null, Camera? camera = null,
        ITutorialWindows? windows = null, UIService? uiService = null)
    {
        this.settings = settings;
        this.input = TutorialScreens.Input(input, inputService, camera);
        ui = TutorialScreens.Windows(windows ?? input as ITutorialWindows, uiService);
        var active = contexts.Tutorial.GetGroup().With.Active.With.ClickOnScreen;
        startedSteps = active.OnAdd;
        deactivatedSteps = active.OnRemove;
    }

    public void Execute()
    {
        foreach (var step in deactivatedSteps)
        {
            if (waiting.Remove(step, out var was) && was.Masked)
                input.ResetMask();
        }
        deactivatedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            var state = new Waiting(new StepWindow(ui));
            state.Masked = state.Window.InFront;
            if (state.Masked)
                input.SetMaskAsNothing();
            waiting[step] = state;
            input.Click.SkipUntil(Observable.Timer(TimeSpan.FromMilliseconds(settings.ClickDelayMilliseconds)))
                .Where(_ => state.Window.InFront)
                .Take(1)
                .Subscribe(_ =>
                {
                    if (state.Masked)
                        input.ResetMask();
                    state.Masked = false;
                    waiting.Remove(step);
                    if (!step.IsCompleted)
                        step.IsCompleted = true;
                }).AddTo(step.Disposables.Value!);
        }
        startedSteps.Clear();

        foreach (var (_, state) in waiting)
        {
            var inFront = state.Window.Update();
            if (inFront == state.Masked)
                continue;
            state.Masked = inFront;
            if (inFront)
                input.SetMaskAsNothing();
            else
                input.ResetMask();
        }
    }

    private sealed class Waiting(StepWindow window)
    {
        public StepWindow Window { get; } = window;

        public bool Masked { get; set; }
    }
}
