/*
 * Drives the session clock and what depends on it: ticks, years, timers and lifetimes. The fields
 * form one small simulation that the constructor wires up, and xUnit builds a new instance for
 * each test case, so no state carries over. Tests set the time scale or add entities, flush the
 * world and then call Frame, which runs the systems once in the order they were added. That order
 * decides whether an effect shows in the same frame or the next.
 */
using KiroEcs;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Clock;
using Verdance.Simulation.Housekeeping;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Clock;

public class ClockTests
{
    private readonly SessionWorld world = new();
    /// <summary>
    /// A quarter of a second is exact in binary, so four frames add up to exactly one tick duration
    /// with no rounding error.
    /// </summary>
    private readonly FakeTime time = new(0.25f);
    private readonly TimeSettings settings = new() { TickDuration = 1f, TicksInYear = 4, TimeScale = 1f, StartYear = 2000 };
    private readonly Systems systems;

    /// <summary>
    /// The factory fills the tick entity before the systems are made and initialized. DestroySystem
    /// runs before LifeTimeSystem, so an entity whose lifetime runs out is marked in one frame and
    /// removed in the next; moving either would shift that by a frame.
    /// </summary>
    public ClockTests()
    {
        var tick = world.Entities.Tick;
        new TimeFactory(tick, new CoreData { state = { yearID = 2000 } }, settings).Create();
        systems = new Systems(world.Contexts);
        systems.Add(new TimerSystem(world.Contexts, tick, time));
        systems.Add(new DestroySystem(world.Contexts, world.Collectors));
        systems.Add(new TimeSystem(settings, time, tick));
        systems.Add(new TickTimeSystem(world.Contexts, world.Collectors.OnTick));
        systems.Add(new LifeTimeSystem(time, tick, world.Groups.LifeTimes));
        world.Flush();
        systems.Initialize();
    }

    private GameEntity Tick => world.Entities.Tick;

    /// <summary>Runs one frame and tells whether the clock ticked in it, as every system after the clock sees it.</summary>
    private bool Frame()
    {
        systems.Execute();
        return world.Collectors.OnTick.Count == 1;
    }

    /// <summary>
    /// The first frame ticks without waiting, then each fourth one does: frames 0, 4, 8 and 12.
    /// With four ticks to a year the fourth tick, in frame 12, takes the year from 2000 to 2001 and
    /// puts the local tick back to 0.
    /// </summary>
    [Fact]
    public void Ticks_first_frame_then_every_tick_duration_and_years_follow_the_local_ticks()
    {
        var ticked = new List<bool>();
        var yearChanged = new List<bool>();
        for (var i = 0; i < 16; i++)
        {
            ticked.Add(Frame());
            yearChanged.Add(world.Collectors.OnYear.Count == 1);
        }

        Assert.Equal([0, 4, 8, 12], ticked.Select((t, i) => (t, i)).Where(x => x.t).Select(x => x.i));
        Assert.Equal(4, Tick.TickID.Value);
        Assert.Equal(2001, Tick.YearID.Value);
        Assert.Equal(0, Tick.LocalTickID.Value);
        Assert.Equal(12, yearChanged.IndexOf(true));
    }

    [Fact]
    public void A_long_frame_yields_one_tick()
    {
        Frame();
        // Five seconds hold five tick durations, yet one tick comes of them and the rest is
        // dropped: the current time is back at 0, so no ticks are caught up later.
        time.Delta = 5f;
        Assert.True(Frame());
        Assert.Equal(2, Tick.TickID.Value);
        Assert.Equal(0f, Tick.CurrentTime.Value);
    }

    [Fact]
    public void A_paused_session_still_ticks_in_its_first_frame_and_then_stands()
    {
        // Set before the first frame: the opening tick does not depend on elapsed time, but those
        // after it do.
        Tick.TimeScale.Value = 0f;
        Assert.True(Frame());
        for (var i = 0; i < 10; i++)
            Assert.False(Frame());
        Assert.Equal(1, Tick.TickID.Value);
    }

    /// <summary>
    /// One frame takes 0.25 seconds off at scale 1 and at scale 2 alike. The scale only decides
    /// whether lifetimes run at all, and at 0 the full second is left.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f)]
    [InlineData(2f, 0.75f)]
    [InlineData(0f, 1f)]
    public void Lifetimes_run_in_plain_seconds_and_stop_while_paused(float scale, float left)
    {
        var bubble = world.Create().AddLifeTime(1f);
        world.Flush();
        Tick.TimeScale.Value = scale;
        Frame();
        Assert.Equal(left, bubble.LifeTime.seconds, 4);
    }

    [Fact]
    public void A_lifetime_that_runs_out_is_destroyed_next_frame()
    {
        var bubble = world.Create().AddLifeTime(0.25f);
        world.Flush();
        Frame();
        Assert.True(bubble.IsDestroyed);
        Frame();
        Assert.True(bubble.IsReserved);
    }

    [Fact]
    public void A_timer_runs_in_game_time_and_completes_the_frame_after_it_reached_zero()
    {
        // At scale 2 a frame takes 0.5 off the timer: 1, then 0.5, then 0. Reaching zero does not
        // complete it yet; the third frame removes the timer and sets the completed flag, while
        // InitialTime keeps the 1 it began with.
        Tick.TimeScale.Value = 2f;
        var timed = world.Create().AddTimer(1f);
        world.Flush();
        Frame();
        Assert.Equal(1f, timed.InitialTime.Value);
        Assert.Equal(0.5f, timed.Timer.Value, 4);
        Frame();
        Assert.Equal(0f, timed.Timer.Value, 4);
        Assert.False(timed.IsTimerCompleted);
        Frame();
        Assert.False(timed.HasTimer);
        Assert.True(timed.IsTimerCompleted);
        Assert.Equal(1f, timed.InitialTime.Value);
    }

    /// <summary>
    /// From 3 the timer reaches 0 at the third tick, completes and stays at 0. From 0 the first
    /// tick already takes it to -1, so it never lands on zero and stands at -6 after six ticks.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void A_tick_timer_completes_on_reaching_exactly_zero_and_stays_completed(int start, bool completes)
    {
        var timed = world.Create().AddTickTimer(start);
        world.Flush();
        var ticks = 0;
        while (ticks < 6)
        {
            if (Frame())
                ticks++;
            // Also checked in the frames between the third and the fourth tick, so completion has
            // to last beyond the frame in which it happened.
            if (ticks == 3)
                Assert.Equal(completes, timed.IsTickTimerCompleted);
        }
        Assert.Equal(completes, timed.IsTickTimerCompleted);
        Assert.Equal(completes ? 0 : start - 6, timed.TickTimer.Value);
    }
}
