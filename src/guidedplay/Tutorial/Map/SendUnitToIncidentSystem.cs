using KiroEcs;
using R3;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>
/// Watches the player send a unit: one dropped onto an incident completes the step; one dropped on empty map is stopped at
/// once, so the lesson is not lost to a stray drag. A squad already on its way when the step starts (a continued session,
/// saved after the squad was sent) has done it: the step completes.
/// </summary>
public sealed class SendUnitToIncidentSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.SendUnitToIncident.OnAdd;
    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            if (units.AsEnumerable().Any(u => u.HasDestination && !u.IsPreparing))
            {
                step.IsCompleted = true;
                continue;
            }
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
