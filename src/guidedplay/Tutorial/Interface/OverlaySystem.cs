using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>
/// Shows a step's panel over the interface while the step runs. A step followed by another with a panel leaves its own
/// until the next one replaces it, so the hint does not blink between them.
/// </summary>
public sealed class OverlaySystem : SystemEcs, IExecutable
{
    private readonly ITutorialWindows ui;
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector completedSteps;
    private readonly TutorialCollector deactivatedSteps;

    public OverlaySystem(Contexts contexts, ITutorialWindows? windows = null, UIService? uiService = null, LocalizationService? localization = null)
    {
        _ = localization;
        ui = TutorialScreens.Windows(windows, uiService);
        var active = contexts.Tutorial.GetGroup().With.Active.With.Overlay;
        startedSteps = active.OnAdd;
        completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.Overlay.OnAdd;
        deactivatedSteps = active.OnRemove;
    }

    public void Execute()
    {
        foreach (var step in completedSteps)
        {
            if (!(step.HasNext && step.Next.Value is { HasOverlay: true }))
                ui.HideOverlay();
        }
        completedSteps.Clear();

        foreach (var _ in deactivatedSteps)
            ui.HideOverlay();
        deactivatedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (step.IsCompleted || step.Overlay.Value is not { } holder)
                continue;
            ui.DisplayOverlay(parent => TutorialTemplate.Instantiate(holder, parent));
        }
        startedSteps.Clear();
    }
}
