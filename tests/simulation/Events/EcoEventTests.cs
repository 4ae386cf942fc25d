/*
 * Checks when eco events and initiative events appear in a session and what they do to its points.
 * Each test makes a Setup, which joins an EventsWorld with event settings, feature switches, the
 * factory and four rule systems, then drives that world by ticks or frames, or calls the factory
 * directly. The Setup constructor makes the groups, WithRules adds the systems and fills the
 * world, and tests that need the start-up step call World.Initialize after that. Settings and
 * features are shared objects, so a test can change them before or after WithRules, but the region
 * and organisation data exist only once WithRules has run.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.InitiativeEvents;
using Verdance.Simulation.Map;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Tests.Events;

public sealed class EcoEventTests
{
    private sealed class Setup
    {
        public readonly EventsWorld World = new("North", "South");
        /// <summary>
        /// A quiet baseline: the chance of 0 leaves just the guaranteed bubble of tick 5, and the
        /// referenced range is empty until a test widens it. The three durations differ (10, 20 and
        /// 30 seconds), so a mix-up between the kinds would show in LifeTime.
        /// </summary>
        public readonly EcoEventSettings Settings = new()
        {
            EcoEventsStartTick = 5,
            EcoEventDefaultChance = 0,
            EcoEventSeconds = 10,
            ReferencedEcoEventSeconds = 20,
            ExtraEcoEventSeconds = 30,
            ReferencedEcoEventsEnabled = false,
            ReferencedEcoEventsRange = new IntRange(0, 0),
            ReferencedEcoEventsStartTick = 100,
            ReferencedEcoEventMaxDestabilizedRegions = 0,
            InitiativeLifeTime = 15,
        };
        /// <summary>
        /// The length of 1000 shapes the expected ticks of referenced events: with start tick 100
        /// and three events, the step matches (1000 - 100) / 3 = 300.
        /// </summary>
        public readonly TimeSettings Time = new() { TickDuration = 60, estimatedSessionLength = 1000, TimeScale = 1 };
        public readonly InitiativePickupFeature Pickup = new();
        public readonly ReferencedEcoEventsFeature Referenced = new();
        public readonly ExtraEcoEventsGenerationFeature Extra = new();
        public readonly EcoEventFactory Factory;
        public readonly GameGroup Events;
        private readonly GameGroup watched;
        private readonly GameGroup bubbles;

        /// <summary>
        /// Makes the groups while the world is still empty, because a group would miss entities
        /// that were filled in earlier. Pickup is switched on here for all tests, while Referenced
        /// and Extra are left for a test to enable.
        /// </summary>
        public Setup()
        {
            Pickup.Enabled.Value = true;
            Factory = new EcoEventFactory(World.Organization, World.Contexts, World.RegionService, Settings, World.Random,
                new AxisService(Axis.Y), World.Screen, World.Screen);
            // Leaves out entities flagged Destroyed, so an event disappears from this group before
            // the world really removes it.
            Events = World.Contexts.Game.GetGroup().With.EcoEvent.Without.Destroyed;
            watched = World.Contexts.Game.GetGroup().With.EcoEvent.With.Watched;
            bubbles = World.Contexts.Game.GetGroup().With.EcoEvent.With.AutoCollectable;
        }

        /// <summary>
        /// Adds the rules first and fills the world second; the other way round, groups made by the
        /// systems would miss the regions. It does not call World.Initialize, so a test can still
        /// change settings before that step or catch what it throws.
        /// </summary>
        public Setup WithRules()
        {
            World.Add(new AutoGenerateEcoEventSystem(World.OnTick, World.Organization, World.Contexts, Factory, Pickup, Referenced, Extra,
                    World.Random, Settings, Time),
                new AutoWatchEcoEventSystem(World.Contexts),
                new ApplyEcoEventsSystem(watched, World.Screen),
                new AutoCollectSystem(bubbles, World.Organization, World.OnTick));
            World.Populate();
            return this;
        }

        /// <summary>
        /// Gives each entry its own title and position by index, which lets a test tell by title
        /// whether an event was repeated.
        /// </summary>
        public void AddReferencedPool(int count)
        {
            for (var i = 0; i < count; i++)
                Settings.ReferencedEcoEvents.Add(new ReferencedEcoEventSettings { Title = "Partner" + i, Weight = 10, Position = new Vector2(i, i) });
        }

        /// <summary>
        /// Runs ticks up to and including lastTick and returns those on which an unwatched event of
        /// the kind was first noticed. A tick with several new events is listed once. An event made
        /// before the call and not yet seen counts on the first tick that runs.
        /// </summary>
        public List<int> TicksWith(Func<GameEntity, bool> kind, int lastTick)
        {
            var ticks = new List<int>();
            while (World.Tick.TickID.Value < lastTick)
            {
                World.NextTick();
                if (Events.Any(e => kind(e) && !e.IsWatched && !seen.Contains(e)))
                    ticks.Add(World.Tick.TickID.Value);
                // Remembers events of all kinds, not just the wanted one, so an old event is not
                // reported again on a later tick.
                seen.UnionWith(Events);
            }
            return ticks;
        }

        /// <summary>
        /// Kept between calls of TicksWith, so a second call on the same Setup reports just the
        /// events that came after the first.
        /// </summary>
        private readonly HashSet<GameEntity> seen = [];
    }

    /// <summary>
    /// With either the chance or the modifier at 0, just the start tick 5 brings a bubble; with
    /// both at 1, every tick from 5 to 8 does.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, new[] { 5 })]
    [InlineData(1f, 0f, new[] { 5 })]
    [InlineData(1f, 1f, new[] { 5, 6, 7, 8 })]
    public void Ordinary_bubbles_come_by_chance_and_always_on_the_first_tick_of_eco_events(float chance, float modifier, int[] expected) =>
        Headless.Run(() =>
        {
            var setup = new Setup().WithRules();
            setup.Settings.EcoEventDefaultChance = chance;
            // Has to follow WithRules, since the Modifiers component is added when the world is
            // populated.
            setup.World.Organization.Modifiers.Data!.EcoEventChance = modifier;

            Assert.Equal(expected, setup.TicksWith(e => e.IsAutoCollectable, 8));
            var bubble = setup.Events.First();
            Assert.Equal(1, bubble.InitiativePoints.Value);
            Assert.Equal(10, bubble.LifeTime.seconds);
            Assert.NotNull(bubble.RegionName.Value);
        });

    [Fact]
    public void Referenced_events_come_at_a_fixed_step_from_the_start_tick() => Headless.Run(() =>
    {
        var setup = new Setup();
        setup.AddReferencedPool(5);
        setup.Settings.ReferencedEcoEventsRange = new IntRange(3, 4);
        setup.Referenced.Enabled.Value = true;
        // Moves the start of ordinary bubbles far past the last tick of the run, so they cannot
        // mix with the referenced events.
        setup.Settings.EcoEventsStartTick = 10_000;
        setup.WithRules();
        setup.World.Initialize();

        var ticks = setup.TicksWith(e => e.IsReferencedEcoEvent, 1000);

        // The run includes tick 1000, where a fourth step of 300 would fall, so the list also
        // shows that the count stops at three.
        Assert.Equal([100, 400, 700], ticks);
        var shown = setup.Events.Where(e => e.IsReferencedEcoEvent).Select(e => ((ReferencedEcoEventSettings)e.Settings.Value!).Title);
        Assert.Equal(3, shown.Distinct().Count());
    });

    [Fact]
    public void A_referenced_tick_with_too_many_collapsed_regions_waits_for_the_next_step() => Headless.Run(() =>
    {
        var setup = new Setup();
        setup.AddReferencedPool(5);
        setup.Settings.ReferencedEcoEventsRange = new IntRange(3, 4);
        setup.Referenced.Enabled.Value = true;
        setup.Settings.EcoEventsStartTick = 10_000;
        setup.WithRules();
        setup.World.Initialize();
        // One region at 0 points is already more than the allowed maximum of 0 destabilized
        // regions, so the event of tick 100 is held back.
        setup.World.RegionEntities[1].EcoPoints.Value = 0;

        Assert.Empty(setup.TicksWith(e => e.IsReferencedEcoEvent, 200));
        setup.World.RegionEntities[1].EcoPoints.Value = 10;
        // The region has recovered by tick 200, yet nothing comes until 100 + 300 = 400: a missed
        // step is skipped, not made up on the next good tick.
        Assert.Equal([400], setup.TicksWith(e => e.IsReferencedEcoEvent, 500));
    });

    [Fact]
    public void A_range_beyond_the_pool_is_refused() => Headless.Run(() =>
    {
        var setup = new Setup();
        setup.AddReferencedPool(2);
        // The upper end of 3 exceeds the pool of two. The check belongs to Initialize, so
        // WithRules must still pass without throwing.
        setup.Settings.ReferencedEcoEventsRange = new IntRange(1, 3);
        setup.Settings.ReferencedEcoEventsEnabled = true;
        setup.WithRules();

        var error = Assert.Throws<InvalidOperationException>(setup.World.Initialize);
        Assert.Equal("Referenced eco events pool size is bigger than overall referenced eco events amount", error.Message);
    });

    [Fact]
    public void An_extra_event_comes_on_its_tick_only_while_none_is_alive() => Headless.Run(() =>
    {
        var setup = new Setup();
        setup.Extra.Enabled.Value = true;
        setup.Settings.ExtraEcoEventsPredefinedTicks = [5, 6];
        // Tick 5 stays free of ordinary bubbles this way, while tick 6 has its guaranteed one.
        setup.Settings.EcoEventsStartTick = 6;
        var holder = new GameObject(EcoEventFactory.ExtraPositionsObjectName);
        new GameObject("place").Transform.SetParent(holder.Transform);
        holder.Transform.GetChild(0).Position = new Vector3(7, 2, 9);
        // The holder and its child must exist before this call, since the factory takes its extra
        // places from the scene here.
        setup.Factory.Initialize();
        setup.WithRules();

        setup.World.TickTo(6);

        var extra = Assert.Single(setup.Events, e => e.HasRewardedAds);
        // The place at (7, 2, 9) becomes (7, 9): the factory works with Axis.Y, so the height is
        // dropped.
        Assert.Equal(new Vector2(7, 9), extra.Position.Value);
        Assert.Equal(0, extra.InitiativePoints.Value);
        Assert.False(extra.IsAutoCollectable);
        // Tick 6 is listed too, but the box of tick 5 is still there: an ordinary bubble comes instead.
        Assert.Single(setup.Events, e => e.IsAutoCollectable);
    });

    [Fact]
    public void A_scene_without_places_makes_no_extra_events() => Headless.Run(() =>
    {
        var setup = new Setup();
        // With no holder object in the scene, Initialize must still finish without throwing.
        setup.Factory.Initialize();
        Assert.False(setup.Factory.HasExtraEcoEventPredefinedPositions);
    });

    [Fact]
    public void Restored_and_referenced_bubbles_belong_to_no_region_and_avoid_the_heads_up_display() => Headless.Run(() =>
    {
        var setup = new Setup().WithRules();
        // Makes the fake screen answer with (1, 2), so both events below must end there instead of
        // at (50, 50) and (60, 60).
        setup.World.Screen.OverlapMovesTo = new Vector2(1, 2);

        setup.Factory.CreateEcoEvent(new Vector2(50, 50), 1);
        setup.Factory.CreateReferenceEcoEvent(new ReferencedEcoEventSettings { Position = new Vector2(60, 60) });
        // The factory was called outside a frame, so the pending operations are handled here
        // before the group is read.
        setup.World.Flush();

        Assert.All(setup.Events, e =>
        {
            Assert.False(e.HasRegionName);
            Assert.Equal(1, e.InitiativePoints.Value);
            Assert.Equal(new Vector2(1, 2), e.Position.Value);
        });
        Assert.Single(setup.Events, e => e.IsAutoCollectable);
        Assert.Equal(2, setup.World.Screen.EventViews.Count);
    });

    [Fact]
    public void Auto_collection_gives_a_new_bubble_its_timer_on_the_tick_it_appears() => Headless.Run(() =>
    {
        var setup = new Setup().WithRules();
        setup.World.TickTo(5);
        var early = setup.Events.Single();
        Assert.False(early.HasTimer);

        // The first bubble appeared while collection was off. One tick with the chance at 1 must
        // give both it and the new bubble the full delay.
        setup.World.Organization.IsAutoCollectionEnabled = true;
        setup.Settings.EcoEventDefaultChance = 1;
        setup.World.NextTick();

        Assert.All(setup.Events, e => Assert.Equal(AutoCollectSystem.AutoCollectionDelay, e.Timer.Value));
        Assert.Equal(2, setup.Events.Count);

        // Set by hand, as none of the added systems is there to run the timer down. A frame
        // without a tick follows, so no new bubble joins in and the points go from 50 to 50 + 1 =
        // 51.
        early.IsTimerCompleted = true;
        setup.World.Frame();
        Assert.Equal(51, setup.World.Organization.InitiativePoints.Value);
        Assert.True(early.IsDestroyed);
    });

    /// <summary>
    /// Elements and points start at 50. Ignored, the damages of 10 and 5 leave 40 and 45; approved,
    /// the price of 10 leaves 40 points; approved with support, neither is taken and the window
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(false, false, 40f, 45f, 50, false)]
    [InlineData(true, false, 50f, 50f, 40, false)]
    [InlineData(true, true, 50f, 50f, 50, true)]
    public void A_decided_initiative_event_costs_its_price_or_lets_its_damages_hit_once(bool approved, bool supported, float forest, float sea,
        int points, bool charityWindow)
    {
        var setup = new Setup().WithRules();
        var world = setup.World;
        var north = world.RegionEntities[0];
        var settings = world.AddInitiativeEvent(north, new Vector2(10, 10), "Forest", damage: 10);
        settings.Damages.Add(new EcoInfluence { Element = world.Element("Sea"), Points = 5 });
        var events = new NegativeEventService(world.WorldSettings, world.RegionService);
        var factory = new NegativeEventFactory(world.Organization, world.Contexts, events, setup.Settings, world.Random, world.Screen);
        var initiativeEvent = factory.CreateNegativeEvent(0)!;
        if (supported)
            initiativeEvent.IsSylvoSupported = true;
        world.Frame();

        if (approved)
            initiativeEvent.IsApproved = true;
        initiativeEvent.IsWatched = true;
        world.Frame();
        // A second frame shows that the damage is not applied again.
        world.Frame();

        Assert.Equal(forest, world.ElementOf(north, "Forest").EcoPoints.Value);
        Assert.Equal(sea, world.ElementOf(north, "Sea").EcoPoints.Value);
        Assert.Equal(points, world.Organization.InitiativePoints.Value);
        Assert.Equal(charityWindow ? [(RuleWindow.SylvoSupport, initiativeEvent)] : [], world.Screen.Opened);
        Assert.Empty(setup.Events);
    }

    [Fact]
    public void An_initiative_event_whose_time_ran_out_counts_as_ignored()
    {
        var setup = new Setup().WithRules();
        var world = setup.World;
        var north = world.RegionEntities[0];
        world.AddInitiativeEvent(north, new Vector2(10, 10), "Fauna", damage: 7);
        var events = new NegativeEventService(world.WorldSettings, world.RegionService);
        var initiativeEvent = new NegativeEventFactory(world.Organization, world.Contexts, events, setup.Settings, world.Random, world.Screen)
            .CreateNegativeEvent(0)!;
        world.Frame();

        // The test sets neither IsWatched nor IsApproved: the finished timer alone must lead to
        // the damage, 50 - 7 = 43, within one frame and at no cost in points.
        initiativeEvent.IsTimerCompleted = true;
        world.Frame();

        Assert.Equal(43f, world.ElementOf(north, "Fauna").EcoPoints.Value);
        Assert.Equal(50, world.Organization.InitiativePoints.Value);
    }

    [Fact]
    public void A_tick_with_every_region_closed_brings_no_event_not_even_a_partners() => Headless.Run(() =>
    {
        var setup = new Setup();
        setup.AddReferencedPool(5);
        setup.Settings.ReferencedEcoEventsRange = new IntRange(3, 4);
        setup.Referenced.Enabled.Value = true;
        setup.Settings.EcoEventDefaultChance = 1;
        setup.WithRules();
        setup.World.Initialize();
        foreach (var region in setup.World.RegionEntities)
            region.IsClosed = true;

        // Passes both the guaranteed bubble of tick 5 and the referenced step of tick 100, and
        // neither may appear.
        setup.World.TickTo(200);
        Assert.Empty(setup.Events);

        foreach (var region in setup.World.RegionEntities)
            region.IsClosed = false;
        // Ordinary bubbles come again too, but the filter drops them. The referenced event waits
        // for the step at 400.
        Assert.Equal([400], setup.TicksWith(e => e.IsReferencedEcoEvent, 500));
    });
}
