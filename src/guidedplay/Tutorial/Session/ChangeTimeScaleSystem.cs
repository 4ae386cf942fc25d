using KiroEcs;
using R3;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Session;

/// <summary>
/// Changes the clock's speed when a step starts, counting that moment as one tick; with a reset the old speed returns after
/// the step's real seconds or when the step ends, whichever comes first. It may also move the clock to a given tick.
/// </summary>
public sealed class ChangeTimeScaleSystem(Contexts contexts, GameEntity tick, TimeSettings timeSettings) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.ChangeTimeScale.OnAdd;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            var change = step.ChangeTimeScale;
            var remembered = tick.TimeScale.Value;
            tick.TickID.Value += 1;
            tick.TimeScale.Value = change.Value;
            if (change.ResetAfterSeconds)
            {
                var restored = false;
                void Restore()
                {
                    // A session left during the step ends its world before its steps: there is no clock to restore.
                    if (restored || tick.IsReserved)
                        return;
                    restored = true;
                    tick.TimeScale.Value = remembered;
                }
                Observable.Timer(TimeSpan.FromSeconds(change.Seconds)).Subscribe(_ => Restore()).AddTo(step.Disposables.Value!);
                Disposable.Create(Restore).AddTo(step.Disposables.Value!);
            }
            if (change.SetTick)
            {
                tick.TickID.Value = change.Tick;
                tick.YearID.Value = timeSettings.StartYear + change.Tick / timeSettings.TicksInYear;
                tick.LocalTickID.Value = change.Tick % timeSettings.TicksInYear;
            }
        }
        startedSteps.Clear();
    }
}
