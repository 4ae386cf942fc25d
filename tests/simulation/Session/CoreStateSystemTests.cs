/*
 * Plays a session tick by tick and checks when it is lost, when stabilisation starts, when it is
 * won and what a win unlocks. The constructor prepares the world entities and initialises the
 * system, and Tick then advances the year and runs it once. The session state is a shared
 * property: the system writes it on a tick, and a test may also set it directly to trigger the
 * handling of a win. Scenario ranks live in the application data that the system and the unlock
 * handler share.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Session;

public class CoreStateSystemTests
{
    private readonly SessionWorld world = new();
    /// <summary>
    /// Stability grows by 0.25 a tick up to 1, so a win takes four ticks. The two thresholds are
    /// the world points asked for with few and with many unresolved problems.
    /// </summary>
    private readonly EcoStateSettings settings = new() { LowerThreshold = 60, UpperThreashold = 80, StabilizationSpeed = 0.25f, MaxStabity = 1f, ResolvedProglemIntensity = 0.05f };
    /// <summary>
    /// Five years from 2000 have to be over, not just reached: 2005 is too early and 2006 is the
    /// first year that counts.
    /// </summary>
    private readonly TimeSettings time = new() { StartYear = 2000, MinYearsToWin = 5 };
    private readonly CoreStateProperty state = new();
    /// <summary>
    /// Three scenarios, S0 to S2, each asking for rank 2 before the next one opens. The system
    /// under test plays S0.
    /// </summary>
    private readonly AppSessionData app = new(
        [.. Enumerable.Range(0, 3).Select(i => new ScenarioData(
            new ScenarioSettings { Name = "S" + i, IsImplemented = true, LeavesCountToUnlockNextScenario = 2 }, 0, false, false))],
        [], 0, 0);
    private readonly CoreData coreData = new();
    private readonly CoreStateSystem system;

    /// <summary>
    /// The entities get their components before the statistics service and the system are built on
    /// them, and the flush comes before Initialize so that the groups are up to date.
    /// </summary>
    public CoreStateSystemTests()
    {
        var entities = world.Entities;
        entities.World.AddEcoPoints(50f).AddEcoStability(0f);
        entities.Tick.AddTickID(0).AddLocalTickID(0).AddYearID(2000);
        system = new CoreStateSystem(settings, time, Statistics(), world.Collectors.OnTick,
            entities.World, entities.ChainReaction, entities.Organization, state, app, coreData, app.Scenarios[0]);
        world.Flush();
        system.Initialize();
    }

    private GameEntity World => world.Entities.World;

    /// <summary>
    /// The service is already initialised when returned. Its region service knows no regions, which
    /// is enough because the problems in these tests belong to none.
    /// </summary>
    private EcoStatisticsService Statistics()
    {
        var entities = world.Entities;
        var regions = new RegionService(new WorldSettings(), new RandomService(1), new ProjectPendingSettings(), entities.Organization,
            world.Groups.GridContents, new AxisService(Axis.Y));
        var statistics = new EcoStatisticsService(entities.Tick, world.Contexts, settings, regions);
        statistics.Initialize();
        return statistics;
    }

    /// <summary>
    /// An intensity of 0.5 is well above the 0.05 at which a problem counts as resolved, so each
    /// one is unresolved.
    /// </summary>
    private void Problems(int unresolved)
    {
        for (var i = 0; i < unresolved; i++)
        {
            var problem = world.Create().AddIntensity(0.5f);
            problem.IsEcoProblem = true;
        }
        world.Flush();
    }

    /// <summary>
    /// The year is set before the tick ID goes up, so the system sees both together. The collector
    /// is emptied by hand afterwards; otherwise the next call would still hold this tick's entry.
    /// </summary>
    private void Tick(int year)
    {
        var tick = world.Entities.Tick;
        tick.YearID.Value = year;
        tick.TickID.Value += 1;
        world.Flush();
        system.Execute();
        world.Collectors.OnTick.Clear();
    }

    /// <summary>
    /// Exactly zero loses, while 0.01 keeps the session going and leaves the finished flag unset.
    /// </summary>
    [Theory]
    [InlineData(0f, CoreStates.Lose)]
    [InlineData(0.01f, CoreStates.Playing)]
    public void The_session_is_lost_at_zero_world_eco_points(float points, CoreStates expected)
    {
        World.EcoPoints.Value = points;
        Tick(2000);
        Assert.Equal(expected, state.Value);
        Assert.Equal(expected == CoreStates.Lose, app.HasFinishedCoreSession.Value);
    }

    /// <summary>
    /// One unresolved problem lets 70 points suffice, while two raise the requirement above 70 and
    /// are satisfied by 80. The 2005 row has enough points and fails on the year alone.
    /// </summary>
    [Theory]
    [InlineData(2005, 1, 70f, false)]
    [InlineData(2006, 1, 70f, true)]
    [InlineData(2006, 2, 70f, false)]
    [InlineData(2006, 2, 80f, true)]
    public void Stabilisation_starts_after_the_minimum_years_at_the_threshold_for_the_unresolved_problems(int year, int problems, float points, bool starts)
    {
        Problems(problems);
        World.EcoPoints.Value = points;
        Tick(year);
        Assert.Equal(starts, world.Entities.ChainReaction.IsRewinding);
    }

    [Fact]
    public void Stabilisation_goes_on_when_the_points_fall_and_full_stability_wins_once()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            coreData.state.difficulty = Difficulties.Medium;
            World.EcoPoints.Value = 70f;
            // Stabilisation starts here and adds the first 0.25. The three ticks below bring it to
            // 1 although the points have dropped to 10, so the threshold matters only for
            // starting.
            Tick(2006);
            World.EcoPoints.Value = 10f;
            for (var i = 0; i < 3; i++)
                Tick(2006);
            Assert.Equal(CoreStates.Won, state.Value);
            Assert.True(app.IsLastCoreSessionWon.Value);
            Assert.Equal(1f, World.EcoStability.Value);

            // A further tick after the win must not push stability past its maximum or raise the
            // rank again.
            Tick(2006);
            Assert.Equal(1f, World.EcoStability.Value);
            Assert.Equal(2, app.Scenarios[0].DifficultyRank);
            Assert.Equal("S1", app.LastUnlockedScenario.Value);
        });
    }

    /// <summary>
    /// Easy gives rank 1, Medium 2, Hard and Impossible 3. A next scenario is named only when the
    /// new rank equals the 2 that it asks for, so Hard leaves the name empty.
    /// </summary>
    [Theory]
    [InlineData(Difficulties.Easy, 0, 1, "")]
    [InlineData(Difficulties.Impossible, 1, 3, "")]
    [InlineData(Difficulties.Impossible, 3, 3, "")]
    [InlineData(Difficulties.Medium, 0, 2, "S1")]
    [InlineData(Difficulties.Hard, 0, 3, "")]
    public void A_win_raises_the_rank_and_names_the_next_scenario_when_the_rank_asks_for_it(Difficulties difficulty, int from, int to, string unlocked)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            coreData.state.difficulty = difficulty;
            app.Scenarios[0].DifficultyRank = from;
            // Setting the state is enough to run the win handling, with no tick in between. The
            // difficulty and the starting rank must therefore be in place first.
            state.Value = CoreStates.Won;
            Assert.Equal(to, app.Scenarios[0].DifficultyRank);
            Assert.Equal(from, app.Scenarios[0].PrevDifficultyRank);
            Assert.Equal(unlocked, app.LastUnlockedScenario.Value);
        });
    }

    [Fact]
    public void The_last_scenario_has_no_successor_and_unlocking_follows_the_exact_rank()
    {
        var last = new CoreStateSystem(settings, time, Statistics(), world.Collectors.OnTick,
            World, world.Entities.ChainReaction, world.Entities.Organization, state, app, coreData, app.Scenarios[2]);
        // The system was given the last scenario of the list, so there is none after it and the
        // result is null.
        Assert.Null(last.GetNextScenario());

        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // The handler is initialised before the ranks change, so that it is there to react to
            // them.
            var handler = new UnlockScenarioHandler(app);
            handler.Initialize();
            app.Scenarios[0].DifficultyRank = 3;
            app.Scenarios[1].DifficultyRank = 2;
        });
        // Steps a frame before the unlocked flags are read. Scenario 0 has rank 3, which is not
        // the required 2, so scenario 1 stays locked; scenario 1 has rank 2 and opens scenario 2.
        host.Step();
        Assert.False(app.Scenarios[1].IsUnlocked);
        Assert.True(app.Scenarios[2].IsUnlocked);
    }
}
