using KiroEcs;
using Verdance.Model.Clock;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Clock;

/// <summary>
/// Scaled frame time becomes ticks, and ticks become years. At most one tick a frame, however long the frame; and the first
/// frame of every session ticks at once, whatever the speed, so the rules settle before the player sees the map.
/// </summary>
public sealed class TimeSystem(TimeSettings settings, ITimeService time, GameEntity tick) : SystemEcs, Iinitializable, IExecutable
{
    public void Initialize() => tick.CurrentTime.Value = settings.TickDuration;

    public void Execute()
    {
        var current = tick.CurrentTime;
        current.Value += time.Delta * tick.TimeScale.Value;
        if (current.Value >= settings.TickDuration)
        {
            tick.TickID.Value += 1;
            tick.LocalTickID.Value += 1;
            current.Value = 0f;
        }

        if (tick.LocalTickID.Value >= settings.TicksInYear)
        {
            tick.LocalTickID.Value = 0;
            tick.YearID.Value += 1;
        }
    }
}
