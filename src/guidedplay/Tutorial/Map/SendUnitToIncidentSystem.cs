using KiroEcs;
using R3;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>
/// Watches the player send a unit: one dropped onto an incident completes the step; one dropped on empty map is stopped at
/// once, so the lesson is not lost to a stray drag.
/// </summary>
public sealed class SendUnitToIncidentSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.SendUnitToIncident.OnAdd;
    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            foreach (var unit in units)
            {
                var watched = unit;
                Observable.EveryValueChanged(watched, u => u.IsPreparing)
                    .Where(preparing => preparing)
                    .Subscribe(_ =>
                    {
                        if (watched.HasDestinationContent)
                        {
                            if (step.IsActive && !step.IsCompleted)
                                step.IsCompleted = true;
                            return;
                        }
                        watched.IsPreparing = false;
                        if (watched.HasDestination)
                            watched.RemoveDestination();
                    })
                    .AddTo(step.Disposables.Value!);
            }
        }
        startedSteps.Clear();
    }
}
