using KiroEcs;
using Verdance.Model.Clock;

namespace Verdance.Simulation.Housekeeping;

/// <summary>
/// Timers run in game time: a paused clock freezes them and a fast one speeds them up. A timer remembers what it started
/// from, and completes in the frame after it reached zero.
/// </summary>
public sealed class TimerSystem(Contexts contexts, GameEntity tick, ITimeService time) : SystemEcs, IExecutable
{
    private readonly GameCollector started = contexts.Game.GetGroup().With.Timer.Without.InitialTime.OnAdd;
    private readonly GameGroup running = contexts.Game.GetGroup().With.Timer.Without.TimerCompleted;

    public void Execute()
    {
        foreach (var entity in started)
        {
            if (entity.HasTimer && !entity.HasInitialTime)
                entity.AddInitialTime(entity.Timer.Value);
        }
        started.Clear();

        foreach (var entity in running)
        {
            if (entity.Timer.Value > 0f)
            {
                entity.Timer.Value -= time.Delta * tick.TimeScale.Value;
            }
            else
            {
                entity.RemoveTimer();
                entity.IsTimerCompleted = true;
            }
        }
    }
}
