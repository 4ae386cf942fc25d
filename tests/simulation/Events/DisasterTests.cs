/*
 * Checks natural disasters from their generation through the player's choice and the strike to the
 * end of the closure, and their return from a saved session. Setup builds an EventsWorld with
 * three regions together with the service, factory and generator, and a test adds only the part it
 * needs: AddGenerator for when and where disasters come, AddRules for what happens after a choice.
 * The factory serves both paths, creating new announcements and restoring saved ones, while the
 * service mirrors its counters into the saved state.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Disasters;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Tests.Events;

public sealed class DisasterTests
{
    /// <summary>
    /// Holds the shared objects of one test. Service.Initialize is left to the tests, so that they
    /// can first change the settings or the saved state.
    /// </summary>
    private sealed class Setup
    {
        public readonly EventsWorld World = new("North", "South", "East");
        /// <summary>
        /// Each range allows one value because its upper end is excluded: the first disaster comes
        /// on tick 10 and the pause is 3. With a severe chance of 0 the generator only makes weak
        /// disasters. There are four kinds but three regions, so either can be the limit. Settings
        /// is passed on by reference, so a test may still change it after construction.
        /// </summary>
        public readonly NaturalDisasterGenerationSettings Settings = new()
        {
            StartRaiseTick = new IntRange(10, 11),
            PauseBetweenDisasters = new IntRange(3, 4),
            MaxDisastersCount = 3,
            TicksToDisaster = 2,
            DisasterLifeTime = 30,
            SevereDisasterChance = 0,
            DisasterSettings =
            [
                new() { Name = "Flood", WeakDisasterPower = 5, SeverDisasterPower = 8, LoyaltyBonus = 10, InitiativeBonus = 7 },
                new() { Name = "Fire", WeakDisasterPower = 5, SeverDisasterPower = 8 },
                new() { Name = "Storm", WeakDisasterPower = 5, SeverDisasterPower = 8 },
                new() { Name = "Quake", WeakDisasterPower = 5, SeverDisasterPower = 8 },
            ],
        };
        public readonly NaturalDisastersFeature Feature = new();
        public readonly NaturalDisasterService Service;
        public readonly NaturalDisasterFactory Factory;
        private readonly GenerateNaturalDisasterSystem generator;
        private readonly GameGroup disasters;

        public Setup()
        {
            Feature.Enabled.Value = true;
            Service = new NaturalDisasterService(World.CoreData);
            Factory = new NaturalDisasterFactory(World.Organization, World.Contexts, World.RegionService, Settings, World.Screen);
            generator = new GenerateNaturalDisasterSystem(World.OnTick, World.ChainReaction, World.Contexts, Feature, World.Random, Settings,
                Factory, Service);
            disasters = World.Contexts.Game.GetGroup().With.NaturalDisaster;
            World.Populate();
        }

        /// <summary>
        /// Kept apart from the constructor so that tests which create disasters through the factory
        /// get no generated ones in between.
        /// </summary>
        public void AddGenerator() => World.Add(generator);

        /// <summary>
        /// Adds the rules in the order in which a disaster passes through them: the tick timer
        /// counts down, the strike is applied, and the results follow. The watched group feeds the
        /// strike rule and the active group the results, so a disaster moves from one rule to the
        /// next by its flags.
        /// </summary>
        public void AddRules()
        {
            var watched = World.Contexts.Game.GetGroup().With.NaturalDisaster.With.Watched;
            var active = World.Contexts.Game.GetGroup().With.NaturalDisaster.With.Active;
            World.Add(new TickTimerStub(World.Contexts, World.OnTick),
                new ApplyDisasterSystem(watched, World.Contexts, World.RegionService, World.Screen, World.Screen, Settings),
                new ApplyDisasterResultsSystem(World.OnTick, active, World.RegionService));
        }

        /// <summary>
        /// Returns a copy of the group, so callers can change flags of the disasters while looping
        /// over them.
        /// </summary>
        public GameEntity[] Disasters() => [.. disasters];

        /// <summary>The player's choice in the announcement window.</summary>
        public static void Choose(GameEntity disaster, PreparationStatus status, int cost)
        {
            disaster.DisasterPreparationStatus.Value = status;
            disaster.InitiativePoints.Value = cost;
            // This flag brings the disaster into the watched group, so status and cost are set
            // beforehand; the choice takes effect in the next Frame.
            disaster.IsWatched = true;
        }
    }

    [Fact]
    public void The_first_disaster_of_a_new_session_comes_on_the_start_tick_and_waits_for_a_choice() => Headless.Run(() =>
    {
        var setup = new Setup();
        setup.Service.Initialize();
        setup.AddGenerator();

        // Tick 9 is the last one before the start range, and the single tick after it must bring
        // the disaster, neither earlier nor later.
        setup.World.TickTo(9);
        Assert.Empty(setup.Disasters());
        setup.World.NextTick();

        var disaster = Assert.Single(setup.Disasters());
        // None means that no choice has been made yet. The disaster is only announced, with the
        // weak power of 5 and its whole lifetime of 30 on the timer.
        Assert.Equal(PreparationStatus.None, disaster.DisasterPreparationStatus.Value);
        Assert.Equal(5, disaster.DisasterPower.Value);
        Assert.False(disaster.IsSeverDisaster);
        Assert.Equal(30, disaster.Timer.Value);
        Assert.Equal(30, disaster.InitialTime.Value);
        Assert.Same(disaster, Assert.Single(setup.World.Screen.NotificationViews));
        // The coming pause is drawn together with the disaster and stored at once with the counter
        // back at 0, so a save made now resumes the same wait.
        Assert.Equal(3, setup.World.CoreData.state.disaster.pauseBetweenDisasters);
        Assert.Equal(0, setup.World.CoreData.state.disaster.ticksSinceLastDisaster);
        Assert.Same(disaster.Settings.Value, Assert.Single(setup.World.CoreData.state.disaster.occurredDisasters));
    });

    [Fact]
    public void Every_kind_and_every_region_has_one_disaster_until_the_session_maximum() => Headless.Run(() =>
    {
        var setup = new Setup();
        // The maximum and the number of kinds are both four, so the three regions are what runs
        // out first.
        setup.Settings.MaxDisastersCount = 4;
        setup.Service.Initialize();
        setup.AddGenerator();
        foreach (var disaster in setup.Disasters())
            disaster.IsDestroyed = true;

        // A region that has had a disaster is marked by its end; mark the regions as each disaster comes.
        for (var tick = 1; tick <= 60; tick++)
        {
            setup.World.NextTick();
            foreach (var disaster in setup.Disasters())
            {
                var region = setup.World.RegionService.Get(disaster.RegionName.Value!)!;
                // No rules are added in this test, so nothing would ever end a disaster and set
                // this mark.
                if (!region.IsHadDisaster)
                    region.IsHadDisaster = true;
            }
        }

        var disasters = setup.Disasters();
        Assert.Equal(3, disasters.Length);
        Assert.Equal(3, disasters.Select(d => d.RegionName.Value).Distinct().Count());
        Assert.Equal(3, disasters.Select(d => d.Settings.Value).Distinct().Count());
        // Sixty ticks leave ample room for a fourth disaster: a start at 10 and pauses of 3. It
        // does not come, because no region is left without one.
        Assert.Equal(3, setup.Service.OccuredDisastersCount);
    });

    [Fact]
    public void A_region_whose_disaster_is_not_over_is_not_chosen_for_another()
    {
        Headless.Run(() =>
        {
            var setup = new Setup();
            setup.Service.Initialize();
            setup.AddGenerator();
            // Every draw of a region and of a kind asks for the first left.
            for (var i = 0; i < 6; i++)
                setup.World.Random.Ints.Enqueue(0);

            setup.World.TickTo(30);

            var disasters = setup.Disasters();
            Assert.Equal(3, disasters.Length);
            // The regions come in their own order because each draw finds the earlier ones
            // removed. None of them carries the mark of a past disaster, so the running disaster
            // alone excludes them.
            Assert.Equal(["North", "South", "East"], disasters.Select(d => d.RegionName.Value));
        });
    }

    [Fact]
    public void Once_every_kind_has_come_no_further_disaster_comes_whatever_the_maximum() => Headless.Run(() =>
    {
        var setup = new Setup();
        // Leaves Flood and Fire. With three regions and a maximum of four, the kinds are now what
        // runs out.
        setup.Settings.DisasterSettings.RemoveRange(2, 2);
        setup.Settings.MaxDisastersCount = 4;
        setup.Service.Initialize();
        setup.AddGenerator();

        setup.World.TickTo(60);

        Assert.Equal(2, setup.Disasters().Select(d => d.Settings.Value).Distinct().Count());
        Assert.Equal(2, setup.Service.OccuredDisastersCount);
    });

    [Fact]
    public void No_disaster_comes_after_the_maximum_nor_while_the_chain_reaction_rewinds() => Headless.Run(() =>
    {
        var setup = new Setup();
        setup.Settings.MaxDisastersCount = 1;
        setup.Service.Initialize();
        setup.AddGenerator();
        setup.World.ChainReaction.IsRewinding = true;

        // Tick 10 passes during the rewind without a disaster, and the counter stays at 0: rewound
        // ticks are not counted towards the wait.
        setup.World.TickTo(20);
        Assert.Empty(setup.Disasters());
        Assert.Equal(0, setup.Service.TicksSinceLastDisaster);

        setup.World.ChainReaction.IsRewinding = false;
        // Forty more ticks are enough for a start and several pauses, so a single disaster shows
        // that the maximum of one holds.
        setup.World.TickTo(60);
        Assert.Single(setup.Disasters());
    });

    /// <summary>
    /// The weak power of 5 becomes an influence of 5, 2 or 0 depending on the choice. The region is
    /// then found closed after one tick fewer than the influence, so 5 gives 4 and 2 gives 1; at 0
    /// it is never found closed.
    /// </summary>
    [Theory]
    [InlineData(PreparationStatus.Ignored, 5, 4)]
    [InlineData(PreparationStatus.PartialPrepare, 2, 1)]
    [InlineData(PreparationStatus.FullPrepare, 0, 0)]
    public void The_preparation_sets_how_long_the_struck_region_stays_closed(PreparationStatus status, int influence, int closedTicks) =>
        Headless.Run(() =>
        {
            var setup = new Setup();
            setup.AddRules();
            setup.World.Initialize();
            var region = setup.World.RegionEntities[1];
            var disaster = setup.Factory.CreateDisaster(setup.Settings.DisasterSettings[0], "South", false);
            setup.World.Frame();

            Setup.Choose(disaster, status, 12);
            setup.World.Frame();
            // The frame turns the choice into an influence, takes the cost from the organization
            // (50 - 12 = 38) and starts the countdown of TicksToDisaster, 2 ticks. The region is
            // not touched yet.
            Assert.Equal(influence, disaster.DisasterInfluence.Value);
            Assert.Equal(38, setup.World.Organization.InitiativePoints.Value);
            Assert.Equal(2, disaster.TickTimer.Value);
            Assert.Equal(2, disaster.TicksDuration.Value);

            setup.World.NextTick();
            // One of the two ticks has passed, so the region is still open; the strike falls on
            // the first tick of the loop.
            Assert.False(region.IsClosed);
            var closed = 0;
            for (var i = 0; i < 10; i++)
            {
                setup.World.NextTick();
                if (region.IsClosed)
                    closed++;
            }

            // Ten ticks outlast the longest closure, so the checks that follow see the disaster
            // finished.
            Assert.Equal(closedTicks, closed);
            Assert.Same(disaster, Assert.Single(setup.World.Screen.MarkerViews));
            Assert.Equal((RuleWindow.NaturalDisasterResult, disaster), Assert.Single(setup.World.Screen.Opened));
            Assert.True(region.IsHadDisaster);
            // Loyalty and initiative bonuses are given when the disaster is over, whatever the
            // choice was: even an ignored flood brings 10 loyalty and 7 points. The disaster
            // entity is then gone, while the region keeps its mark.
            Assert.Equal(10, region.Loyalty.Value);
            Assert.Equal(38 + 7, setup.World.Organization.InitiativePoints.Value);
            Assert.Empty(setup.Disasters());
        });

    [Fact]
    public void A_disaster_striking_behind_another_window_shows_no_result()
    {
        Headless.Run(() =>
        {
            var setup = new Setup();
            setup.AddRules();
            setup.World.Initialize();
            // The result window opens only if no other window is in front. The strike itself does
            // not depend on it: the region closes and the marker appears all the same.
            setup.World.Screen.CurrentWindow = FakeScreen.ProjectsWindow;
            var disaster = setup.Factory.CreateDisaster(Vector2.One, 0, "Fire", "North", false)!;
            Setup.Choose(disaster, PreparationStatus.Ignored, 0);
            setup.World.Frame();

            setup.World.TickTo(2);

            Assert.True(setup.World.RegionEntities[0].IsClosed);
            Assert.Single(setup.World.Screen.MarkerViews);
            Assert.Empty(setup.World.Screen.Opened);
        });
    }

    [Fact]
    public void A_watched_disaster_without_a_choice_stays_announced_and_a_status_outside_the_four_is_refused()
    {
        Headless.Run(() =>
        {
            var setup = new Setup();
            setup.AddRules();
            setup.World.Initialize();
            var waiting = setup.Factory.CreateDisaster(Vector2.One, 10, "Fire", "North", false)!;
            // Being watched is not enough: with the status None the rule leaves the disaster
            // unprepared, so the choice can still be made.
            Setup.Choose(waiting, PreparationStatus.None, 0);
            setup.World.Frame();
            Assert.False(waiting.IsPrepared);

            var broken = setup.Factory.CreateDisaster(Vector2.One, 10, "Storm", "North", false)!;
            // The cast makes a status that the enum does not define. The rule throws out of Frame
            // instead of treating it as one of the known choices.
            Setup.Choose(broken, (PreparationStatus)7, 0);
            Assert.Throws<ArgumentOutOfRangeException>(setup.World.Frame);
        });
    }

    [Fact]
    public void Restored_prepared_disasters_strike_at_once_or_wait_their_ticks()
    {
        Headless.Run(() =>
        {
            var setup = new Setup();
            var north = setup.World.RegionEntities[0];

            // This overload takes the remaining ticks, influence and status directly, because the
            // choice was made before saving. With 0 ticks left the factory carries out the strike
            // itself: no rules are added here, and yet North is closed and the marker shown on
            // return.
            var struck = setup.Factory.CreateDisaster(new Vector2(3, 4), 0, "Flood", "North", 3, PreparationStatus.Ignored, false)!;
            var waiting = setup.Factory.CreateDisaster(new Vector2(5, 6), 5, "Fire", "South", 2, PreparationStatus.PartialPrepare, false)!;

            Assert.True(north.IsClosed);
            Assert.True(struck.IsActive && struck.IsWatched && struck.IsTickTimerCompleted && struck.IsPrepared);
            Assert.Equal(3, struck.DisasterInfluence.Value);
            // Parts that only matter before the choice, such as the announcement timer, the cost
            // and the power, are left off a prepared disaster.
            Assert.False(struck.HasTimer || struck.HasInitiativePoints || struck.HasDisasterPower);
            // With 5 ticks left the disaster keeps its countdown and is watched but not active, so
            // its region stays open and gets no marker.
            Assert.Equal(5, waiting.TickTimer.Value);
            Assert.True(waiting.IsWatched && !waiting.IsActive);
            Assert.False(setup.World.RegionEntities[1].IsClosed);
            Assert.Equal([struck], setup.World.Screen.MarkerViews);
        });
    }

    [Fact]
    public void Restored_prepared_disasters_are_not_paid_for_again_and_a_waiting_one_strikes_when_its_ticks_run_out()
    {
        Headless.Run(() =>
        {
            var setup = new Setup();
            setup.AddRules();
            var points = setup.World.Organization.InitiativePoints.Value;
            var (north, south) = (setup.World.RegionEntities[0], setup.World.RegionEntities[1]);

            // The session start restores them after the rules are made and before the rules are initialised.
            var struck = setup.Factory.CreateDisaster(new Vector2(3, 4), 0, "Flood", "North", 2, PreparationStatus.Ignored, false)!;
            var waiting = setup.Factory.CreateDisaster(new Vector2(5, 6), 2, "Fire", "South", 2, PreparationStatus.PartialPrepare, false)!;
            // The flush comes before Initialize, so the rules find both restored disasters already
            // in their groups when they start.
            setup.World.Flush();
            setup.World.Initialize();

            setup.World.NextTick();
            Assert.False(south.IsClosed);
            setup.World.NextTick();

            // The two remaining ticks of the fire are used up. The flood, restored with an
            // influence of 2, runs out over the same two ticks, so one region closes as the other
            // opens.
            Assert.True(south.IsClosed);
            Assert.Equal([struck, waiting], setup.World.Screen.MarkerViews);
            // Only the fire struck during play and opens its result; the flood had already struck
            // when it was restored and brings back just its marker.
            Assert.Equal((RuleWindow.NaturalDisasterResult, waiting), Assert.Single(setup.World.Screen.Opened));
            // Nothing paid for a preparation again; the flood, over now, gives its bonus.
            Assert.Equal(points + 7, setup.World.Organization.InitiativePoints.Value);
            Assert.True(north.IsHadDisaster && !north.IsClosed);
        });
    }

    /// <summary>
    /// Covers both ways of restoring, striking at once at 0 and waiting at 5. Severity is passed in
    /// separately, since a prepared disaster carries no power from which it could be told.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_severe_disaster_restored_after_its_preparation_is_still_severe(int tickTimer) => Headless.Run(() =>
    {
        var setup = new Setup();

        var severe = setup.Factory.CreateDisaster(new Vector2(3, 4), tickTimer, "Flood", "North", 4, PreparationStatus.PartialPrepare, true)!;
        var weak = setup.Factory.CreateDisaster(new Vector2(5, 6), tickTimer, "Fire", "South", 2, PreparationStatus.PartialPrepare, false)!;

        Assert.True(severe.IsSeverDisaster);
        Assert.False(weak.IsSeverDisaster);
    });

    [Fact]
    public void A_saved_disaster_of_a_kind_or_region_no_longer_known_is_left_out_with_a_log_line()
    {
        // The test needs the host's log, so it makes the host itself. The two messages are
        // announced before the run that causes them.
        using var host = new HeadlessHost();
        host.Log.Expect("No disaster kind Meteor");
        host.Log.Expect("No Region with name Atlantis registered.");
        host.Run(() =>
        {
            var setup = new Setup();
            var disasters = setup.World.Contexts.Game.GetGroup().With.NaturalDisaster;

            Assert.Null(setup.Factory.CreateDisaster(Vector2.One, 3f, "Meteor", "North", false));
            // This one has 0 ticks left and would strike at once. The unknown region must stop it
            // before anything is closed, as the last assertion checks.
            Assert.Null(setup.Factory.CreateDisaster(Vector2.One, 0, "Fire", "Atlantis", 2, PreparationStatus.Ignored, false));
            var kept = setup.Factory.CreateDisaster(Vector2.One, 3f, "Storm", "South", false);
            setup.World.Flush();

            // The group holds only the valid disaster, so the two refused calls have left no
            // partly built entity. One bad record also does not keep later ones from being
            // restored.
            Assert.Same(kept, Assert.Single(disasters));
            Assert.DoesNotContain(setup.World.RegionEntities, region => region.IsClosed);
        });
    }

    [Fact]
    public void A_restored_announcement_keeps_its_timer_and_gets_its_initial_time_from_the_clock()
    {
        Headless.Run(() =>
        {
            var setup = new Setup();

            var disaster = setup.Factory.CreateDisaster(new Vector2(3, 4), 12.5f, "Storm", "North", true)!;

            Assert.Same(setup.Settings.DisasterSettings[2], disaster.Settings.Value);
            Assert.Equal(12.5f, disaster.Timer.Value);
            // The saved 12.5 is what remains, not the full length, so the factory does not pass it
            // off as the initial time. A newly generated disaster gets both values, 30 and 30.
            Assert.False(disaster.HasInitialTime);
            Assert.True(disaster.IsSeverDisaster);
            // The power is not an argument but is looked up from the kind by severity: 8 for a
            // severe storm, 5 for a weak one.
            Assert.Equal(8, disaster.DisasterPower.Value);
            Assert.Equal(new Vector2(3, 4), disaster.Position.Value);
        });
    }

    [Fact]
    public void The_service_takes_up_the_saved_state_and_writes_every_change_back()
    {
        Headless.Run(() =>
        {
            var setup = new Setup();
            var saved = setup.World.CoreData.state.disaster;
            // The saved state is filled before Initialize, which is when the service takes it up.
            saved.ticksSinceLastDisaster = 4;
            saved.pauseBetweenDisasters = 9;
            saved.occurredDisasters.Add(setup.Settings.DisasterSettings[1]);

            setup.Service.Initialize();
            setup.Service.TicksSinceLastDisaster = 5;
            setup.Service.PauseBetweenDisasters = 6;
            setup.Service.AddOccuredDisaster(setup.Settings.DisasterSettings[3]);

            Assert.True(setup.Service.IsInitialized);
            Assert.Equal((5, 6), (saved.ticksSinceLastDisaster, saved.pauseBetweenDisasters));
            // The service works on the saved list itself, not on a copy, so an added kind is in
            // the saved state at once. One kind from the save and one added make 2.
            Assert.Same(saved.occurredDisasters, setup.Service.OccurredDisasters);
            Assert.Equal(2, setup.Service.OccuredDisastersCount);
        });
    }
}
