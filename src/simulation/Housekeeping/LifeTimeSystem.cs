using KiroEcs;
using Verdance.Model.Clock;

namespace Verdance.Simulation.Housekeeping;

/// <summary>Lifetimes run in plain seconds at every game speed, stand still while the game is paused, and end in destruction.</summary>
public sealed class LifeTimeSystem(ITimeService time, GameEntity tick, GameGroup lifeTimes) : SystemEcs, IExecutable
{
    public void Execute()
    {
        var running = tick.TimeScale.Value != 0f ? 1f : 0f;
        foreach (var entity in lifeTimes)
        {
            entity.LifeTime.seconds -= time.Delta * running;
            if (entity.LifeTime.seconds <= 0f && !entity.IsDestroyed)
                entity.IsDestroyed = true;
        }
    }
}
