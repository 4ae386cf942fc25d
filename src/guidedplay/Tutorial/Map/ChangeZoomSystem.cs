/*
 * Each newly started step gets one subscription to the organization's zoom, which completes the
 * step and is held in the step's own disposables.
 */
using KiroEcs;
using R3;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>Waits until the player has zoomed and let the camera rest for half a second.</summary>
public sealed class ChangeZoomSystem(Contexts contexts, GameEntity organization) : SystemEcs, IExecutable
{
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(0.5);

    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.ChangeZoom.OnAdd;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            // Skip(1) drops the value emitted on subscribing, so the starting zoom does not count.
            // Each change restarts the wait: changes at 0 and 0.3 s complete the step at 0.8 s.
            Observable.EveryValueChanged(organization, o => o.HasZoom ? o.Zoom.Value : 0f)
                .Skip(1)
                .Debounce(Rest)
                .Take(1)
                .Subscribe(_ =>
                {
                    if (step.IsActive && !step.IsCompleted)
                        step.IsCompleted = true;
                })
                .AddTo(step.Disposables.Value!);
        }
        startedSteps.Clear();
    }
}
