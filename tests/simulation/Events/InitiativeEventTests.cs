/*
 * Checks how random initiative events are numbered, created, chosen and generated, and how
 * initiative points accumulate. Most tests build a Setup, which fills a two-region world with four
 * possible events and wires the event table, the factory and the generator to the same world,
 * settings and random source. Tests then either call the factory or the search directly, or
 * advance the world's ticks so that the added generator runs. The accumulation test needs none of
 * that wiring and builds its own world.
 */
using System.Numerics;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.InitiativeEvents;

namespace Verdance.Simulation.Tests.Events;

public sealed class InitiativeEventTests
{
    private sealed class Setup
    {
        public readonly EventsWorld World = new EventsWorld("North", "South").Populate();
        /// <summary>
        /// Values are picked for tick-exact tests: with one-second ticks, 60 events per minute
        /// means an attempt per tick, a chance of 1 lets attempts succeed, and a lifetime of 20
        /// outlasts the few ticks the tests run.
        /// </summary>
        public readonly EcoEventSettings Settings = new()
        {
            InitiativeEventsPerMinute = 60,
            InitiativeEventsStartTick = 3,
            InitiativeEventDefaultChance = 1,
            InitiativeLifeTime = 20,
        };
        public readonly EcoEventFeature Feature = new();
        public readonly NegativeEventService Events;
        public readonly NegativeEventFactory Factory;
        public readonly AutoGenerateNegativeEventSystem Generator;

        public Setup()
        {
            var north = World.RegionEntities[0];
            var south = World.RegionEntities[1];
            // The order of these calls fixes the ids the tests use: North gets 0 for Forest and 1
            // for Sea, South gets 100 for Forest and 101 for Fauna.
            World.AddInitiativeEvent(north, new Vector2(10, 10), "Forest");
            World.AddInitiativeEvent(north, new Vector2(20, 20), "Sea");
            World.AddInitiativeEvent(south, new Vector2(30, 30), "Forest");
            World.AddInitiativeEvent(south, new Vector2(40, 40), "Fauna");
            Feature.Enabled.Value = true;
            Events = new NegativeEventService(World.WorldSettings, World.RegionService);
            Factory = new NegativeEventFactory(World.Organization, World.Contexts, Events, Settings, World.Random, World.Screen);
            Generator = new AutoGenerateNegativeEventSystem(World.OnTick, World.Organization, World.Contexts, Feature, Factory, Events,
                World.RegionService, World.WorldSettings, World.Random, Settings, new TimeSettings { TimeScale = 1, TickDuration = 1 });
            World.Add(Generator);
        }

        /// <summary>
        /// Any region name other than "North" selects South, so a misspelt name changes South's
        /// element instead of failing.
        /// </summary>
        public void SetPoints(string region, string element, float points) =>
            World.ElementOf(World.RegionEntities[region == "North" ? 0 : 1], element).EcoPoints.Value = points;
    }

    [Fact]
    public void The_table_numbers_events_by_region_and_rebuilds_once_every_event_was_shown()
    {
        var setup = new Setup();

        // An id is the region's index times 100 plus the event's index within that region, so
        // South's second event is 1 * 100 + 1 = 101.
        Assert.Equal([0, 1, 100, 101], setup.Events.GetEventSettings().Select(record => record.id));
        Assert.Equal(101, setup.Events.GetId(new Vector2(40, 40)));
        // Positions must match exactly: a difference of 0.001 already gives -1, the answer for an
        // unknown position.
        Assert.Equal(-1, setup.Events.GetId(new Vector2(40, 40.001f)));

        foreach (var id in new[] { 0, 1, 100, 101 })
            Assert.NotNull(setup.Factory.CreateNegativeEvent(id));

        // Creating an event takes its record out of the table, so after four creations it would be
        // empty; a count of 4 shows that it was filled again.
        Assert.Equal(4, setup.Events.GetEventSettings().Count);
    }

    [Fact]
    public void An_id_the_table_does_not_hold_creates_nothing_and_leaves_the_table()
    {
        var setup = new Setup();
        setup.Factory.CreateNegativeEvent(0);

        // Id 0 was used up by the call above and 7 was never in the table. Both give null, and the
        // three remaining records stay as they were.
        Assert.Null(setup.Factory.CreateNegativeEvent(0));
        Assert.Null(setup.Factory.CreateNegativeEvent(7));
        Assert.Equal([1, 100, 101], setup.Events.GetEventSettings().Select(record => record.id));
    }

    [Fact]
    public void A_created_event_carries_its_price_timer_and_inactive_damages_on_its_region()
    {
        var setup = new Setup();
        var north = setup.World.RegionEntities[0];

        // Id 1 is North's Sea event, which explains the position (20, 20) and the damage target
        // below; the timer values of 20 come from InitiativeLifeTime.
        var created = setup.Factory.CreateNegativeEvent(1)!;

        Assert.True(created.IsEcoEvent && created.IsNegative && created.IsGridContent);
        Assert.Equal("North", created.RegionName.Value);
        Assert.Same(setup.World.Organization, created.Target.Value);
        Assert.Equal(new Vector2(20, 20), created.Position.Value);
        Assert.Equal("Issue.A/Issue.B/Initiative", created.Text.Value);
        Assert.Equal(10, created.InitiativePoints.Value);
        Assert.Equal(20, created.Timer.Value);
        Assert.Equal(20, created.InitialTime.Value);
        var damage = Assert.Single(created.EcoInfluences.List!);
        Assert.True(damage.IsNegative);
        Assert.False(damage.IsActive || damage.IsDurable);
        Assert.Same(setup.World.ElementOf(north, "Sea"), damage.Target.Value);
        Assert.Same(north, setup.Events.LastGeneratedEventRegion);
        Assert.Same(created, Assert.Single(setup.World.Screen.EventViews));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void The_charity_supports_an_event_by_the_organisations_chance(float chance, bool supported)
    {
        var setup = new Setup();
        // The extremes 0 and 1 are used so that all four events must agree, without the test
        // depending on particular seeded draws.
        setup.World.Organization.Modifiers.Data!.SylvoSupportedChance = chance;

        foreach (var id in new[] { 0, 1, 100, 101 })
            Assert.Equal(supported, setup.Factory.CreateNegativeEvent(id)!.IsSylvoSupported);
    }

    /// <summary>
    /// Row by row: Sea at 5 is weakest, giving 1; Forest at 1 gives 0; Sea at 0 no longer counts as
    /// living, so South's Fauna at 40 gives 101; Sea at 5 is passed over because North was last, so
    /// South's Forest at 40 gives 100.
    /// </summary>
    [Theory]
    [InlineData("North", "Sea", 5f, null, false, 1)]
    [InlineData("North", "Forest", 1f, null, false, 0)]
    [InlineData("North", "Sea", 0f, "South.Fauna", false, 101)]
    [InlineData("North", "Sea", 5f, "South.Forest", true, 100)]
    public void The_relevance_search_takes_the_weakest_living_element_outside_the_last_region(string region, string element, float points,
        string? alsoWeak, bool northWasLast, int expected)
    {
        var setup = new Setup();
        setup.SetPoints(region, element, points);
        if (alsoWeak is not null)
        {
            var parts = alsoWeak.Split('.');
            setup.SetPoints(parts[0], parts[1], 40);
        }
        if (northWasLast)
            setup.Events.LastGeneratedEventRegion = setup.World.RegionEntities[0];

        Assert.Equal(expected, setup.Generator.GetRelevantId(1));
    }

    [Fact]
    public void The_relevance_search_passes_over_an_event_without_room_on_the_map()
    {
        var setup = new Setup();
        setup.SetPoints("North", "Sea", 5);
        setup.SetPoints("South", "Fauna", 10);
        // The blocker sits half a unit from the Sea event at (20, 20). Sea is weakest with 5
        // points and would win with id 1, so getting 101 proves that the search moved on to Fauna
        // with 10.
        var blocker = setup.World.Contexts.Game.CreateEntity();
        blocker.IsGridContent = true;
        blocker.AddPosition(new Vector2(20.5f, 20));
        setup.World.Flush();

        Assert.Equal(101, setup.Generator.GetRelevantId(1));
    }

    [Fact]
    public void One_event_lives_at_a_time_but_every_attempt_draws_its_chance()
    {
        var setup = new Setup();
        var world = setup.World;

        world.TickTo(2);
        Assert.Equal(0, world.Random.BoolDraws);

        world.NextTick();
        // Taken as a baseline after the first event appears, so that the check below counts just
        // the two later ticks: two more draws, yet no second view.
        var draws = world.Random.BoolDraws;
        Assert.Single(world.Screen.EventViews);

        world.NextTick();
        world.NextTick();
        Assert.Single(world.Screen.EventViews);
        Assert.Equal(draws + 2, world.Random.BoolDraws);
    }

    [Fact]
    public void Accumulation_adds_whole_points_from_the_open_headquarter_region()
    {
        var world = new EventsWorld("North", "South").Populate();
        var feature = new InitiativeAccumulationFeature();
        feature.Enabled.Value = true;
        world.Add(new InitiativeAccumulationSystem(world.OnTick, world.Regions, world.Organization, feature));
        // North's 0.4 per tick gives 0.8 after two ticks, which adds nothing to the starting 50,
        // and 1.2 after three, which adds one point and keeps 0.2. South's 5 would show at once if
        // it were counted.
        world.RegionEntities[0].InitiativePointsSpeed.Value = 0.4f;
        world.RegionEntities[1].InitiativePointsSpeed.Value = 5f;

        world.TickTo(2);
        Assert.Equal(50, world.Organization.InitiativePoints.Value);
        world.NextTick();
        Assert.Equal(51, world.Organization.InitiativePoints.Value);
        Assert.Equal(0.2f, world.Organization.InitiativePoints.Remainder, 4);

        // Closing the region stops the income altogether: seven more ticks at 0.4 would otherwise
        // have added 2.8.
        world.RegionEntities[0].IsClosed = true;
        world.TickTo(10);
        Assert.Equal(51, world.Organization.InitiativePoints.Value);
    }
}
