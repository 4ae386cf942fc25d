using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Clock;

/// <summary>
/// The clock of a session from its record. The time towards the next tick is not saved: it starts at 0, and the clock then
/// ticks in the first frame.
/// </summary>
public sealed class TimeFactory(GameEntity tick, CoreData coreData, TimeSettings settings)
{
    public void Create()
    {
        var state = coreData.state;
        tick.AddCurrentTime(0f);
        tick.AddTickID(state.tickID);
        tick.AddLocalTickID(state.localTickID);
        tick.AddYearID(state.yearID);
        tick.AddTimeScale(settings.TimeScale);
    }
}
