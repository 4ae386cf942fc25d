/*
 * Checks the messages that rules send to the player: the low ecology window, the long queue hint
 * and the news line for initiative events. Tests add one rule system to a small world, change
 * regions or the project queue, then advance frames and ticks separately, since some rules react
 * to ticks and others to elapsed time. Results are read from the lists in the world's FakeScreen.
 * The hint tests share QueueSetup, which pairs the world with an engine host whose clock they
 * step.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.InitiativeEvents;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Tests.Fixtures;
using Verdance.Simulation.Warnings;

namespace Verdance.Simulation.Tests.Events;

public sealed class WarningTests
{
    /// <summary>
    /// The two issue keys become x and y in the news lines, and the window description becomes the
    /// expected hint text.
    /// </summary>
    private static readonly FakeTexts Texts = new(new Dictionary<string, string>
    {
        ["Issue.A"] = "x",
        ["Issue.B"] = "y",
        ["LongQueueWindow.Description"] = "Loyal regions work faster",
    });

    [Fact]
    public void The_first_collapsed_region_is_warned_about_once_when_the_player_is_on_the_game_screen()
    {
        var world = new EventsWorld("North", "South", "East");
        world.Add(new WarnLowEcologySystem(world.Organization, world.OnTick, world.Contexts, world.Screen));
        world.Populate();
        world.Screen.CurrentWindow = FakeScreen.ProjectsWindow;

        // East, at index 2, collapses first, yet the warning must name South at index 1: regions
        // are taken in list order, not in the order they fell.
        world.RegionEntities[2].EcoPoints.Value = 0;
        world.RegionEntities[1].EcoPoints.Value = -3;
        world.NextTick();
        world.Frame();
        Assert.Empty(world.Screen.Opened);
        // The warning is already counted while it waits behind the projects window, so it is
        // recorded before the player has seen it.
        Assert.Equal(1, world.Organization.LowEcologyWarned.Count);

        world.Screen.CurrentWindow = FakeScreen.GameScreen;
        world.Frame();
        // Further ticks with both regions still collapsed must not open a second window, neither
        // for South again nor for East.
        world.TickTo(5);

        Assert.Equal([(RuleWindow.ChainReactionWarning, world.RegionEntities[1])], world.Screen.Opened);
    }

    [Fact]
    public void A_session_warned_before_it_was_saved_is_not_warned_again()
    {
        var world = new EventsWorld();
        world.Add(new WarnLowEcologySystem(world.Organization, world.OnTick, world.Contexts, world.Screen));
        world.Populate();
        // The counter is part of the organization's state, so a value of 1 stands for an earlier
        // warning and silences the rule although the region is at 0.
        world.Organization.LowEcologyWarned.Count = 1;
        world.RegionEntities[0].EcoPoints.Value = 0;

        world.TickTo(3);

        Assert.Empty(world.Screen.Opened);
    }

    /// <summary>
    /// A world of eight regions with the long queue rule installed. It does not dispose its Host;
    /// the test that creates the setup has to.
    /// </summary>
    private sealed class QueueSetup
    {
        public readonly HeadlessHost Host = new() { FrameSeconds = 0.25f };
        public readonly EventsWorld World = new("A", "B", "C", "D", "E", "F", "G", "H");
        public readonly GameGroup Pending;
        public readonly List<GameEntity> Implementations = [];
        public readonly LoyaltyFeature Loyalty = new();

        public QueueSetup(bool loyalty = true, bool tutorial = false)
        {
            var feature = Loyalty;
            feature.Enabled.Value = loyalty;
            World.CoreData.state.isTutorialSession = tutorial;
            // Selects projects that have progress, speed and a target but are not implemented.
            // Queue adds exactly these components, and ClearQueue sets the flag that takes them
            // out again.
            Pending = World.Contexts.Game.GetGroup().With.Progress.With.Speed.With.Target.Without.Implemented;
            World.Add(new WarnLargeQueueOfProjectsSystem(Pending, World.OnTick, World.Regions, World.Screen, Texts, World.Screen, feature,
                World.CoreData));
            World.Populate();
        }

        public void Queue(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var implementation = World.Contexts.Game.CreateEntity();
                implementation.AddProgress(0).AddSpeed(1).AddTarget(World.RegionEntities[0]);
                Implementations.Add(implementation);
            }
        }

        public void ClearQueue()
        {
            foreach (var implementation in Implementations)
                implementation.IsImplemented = true;
            Implementations.Clear();
        }

        /// <summary>Frames over that many seconds of real time.</summary>
        public void Wait(float seconds)
        {
            // At 0.25 seconds per frame, 2.5 seconds is ten frames. The step is exact in binary,
            // so the sum does not drift. World ticks are not advanced here; tests call NextTick
            // for that.
            for (var t = 0f; t < seconds; t += Host.FrameSeconds)
            {
                Host.Step();
                Host.Run(World.Frame);
            }
        }
    }

    /// <summary>
    /// Eight regions times three gives the limit of 24 waiting projects, and 23 is one short. For
    /// loyalty, 209 still brings the hint while 210 no longer does.
    /// </summary>
    [Theory]
    [InlineData(24, 209f, true)]
    [InlineData(23, 0f, false)]
    [InlineData(24, 210f, false)]
    public void The_long_queue_hint_needs_three_waiting_per_region_and_low_loyalty(int waiting, float loyaltySum, bool shown)
    {
        var setup = new QueueSetup();
        using var host = setup.Host;
        setup.World.RegionEntities[0].Loyalty.Value = loyaltySum;
        setup.Queue(waiting);

        // Nothing may show after 2.5 seconds even when the conditions hold; the further second,
        // 3.5 in total, covers the moment the hint is due.
        setup.Wait(2.5f);
        Assert.Empty(setup.World.Screen.Hints);
        setup.Wait(1f);

        Assert.Equal(shown ? [("Loyal regions work faster", 4f)] : [], setup.World.Screen.Hints);
    }

    [Fact]
    public void The_hint_returns_only_after_a_tick_with_an_empty_queue()
    {
        var setup = new QueueSetup();
        using var host = setup.Host;
        setup.Queue(24);
        setup.Wait(4);
        // Emptied and refilled with no tick between, so the rule never sees an empty queue on a
        // tick and must not repeat the hint.
        setup.ClearQueue();
        setup.Queue(24);
        setup.Wait(1);
        Assert.Single(setup.World.Screen.Hints);

        setup.ClearQueue();
        setup.Wait(1);
        // This tick meets an empty queue and re-arms the hint, so the next long queue brings the
        // second one.
        host.Run(setup.World.NextTick);
        setup.Queue(30);
        setup.Wait(1);

        Assert.Equal(2, setup.World.Screen.Hints.Count);
    }

    /// <summary>
    /// Without loyalty the hint never appears, giving 0. In a tutorial it appears once, and the
    /// tick with an empty queue does not re-arm it, so the count stays at 1.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_hint_needs_loyalty_and_a_tutorial_never_resets_it(bool loyalty, bool tutorial)
    {
        var setup = new QueueSetup(loyalty, tutorial);
        using var host = setup.Host;
        setup.Queue(24);
        setup.Wait(4);
        setup.ClearQueue();
        setup.Wait(1);
        host.Run(setup.World.NextTick);
        setup.Queue(24);
        setup.Wait(1);

        Assert.Equal(loyalty ? 1 : 0, setup.World.Screen.Hints.Count);
    }

    [Fact]
    public void The_hint_asks_for_loyalty_when_it_is_due_not_when_the_session_is_made()
    {
        // Features are still off while the session's systems are made, and loyalty is turned on afterwards.
        var setup = new QueueSetup(loyalty: false);
        using var host = setup.Host;
        // Turned on after the rule system was constructed, so a system that had stored the value
        // in its constructor would show no hint.
        setup.Loyalty.Enabled.Value = true;
        setup.Queue(24);
        setup.Wait(4);

        Assert.Single(setup.World.Screen.Hints);
    }

    [Fact]
    public void A_new_initiative_event_goes_on_the_news_line_and_opens_while_it_lives()
    {
        var world = new EventsWorld();
        world.Add(new NewsNotificationSystem(world.Contexts, world.Screen, world.Screen, Texts));
        world.Populate();
        world.AddInitiativeEvent(world.RegionEntities[0], new Vector2(10, 10), "Forest");
        world.AddInitiativeEvent(world.RegionEntities[0], new Vector2(20, 20), "Sea");
        var events = new NegativeEventService(world.WorldSettings, world.RegionService);
        var factory = new NegativeEventFactory(world.Organization, world.Contexts, events, new EcoEventSettings(), world.Random, world.Screen);
        var first = factory.CreateNegativeEvent(0)!;
        // A frame after each creation lets the system announce the events one by one, so News[0]
        // belongs to first and News[1] to second.
        world.Frame();
        var second = factory.CreateNegativeEvent(1)!;
        world.Frame();

        Assert.Equal([" x y", " x y"], world.Screen.News.Select(news => news.Text));
        world.Screen.News[1].OnSelected();
        Assert.Equal([(RuleWindow.InitiativeEvent, second)], world.Screen.Opened);

        first.IsDestroyed = true;
        world.Frame();
        // The entity object now serves the next entity made; the line of the old event opens nothing.
        world.Contexts.Game.CreateEntity();
        world.Screen.News[0].OnSelected();
        // The count is still the one window opened for the second event, so selecting the stale
        // line added nothing.
        Assert.Single(world.Screen.Opened);
    }
}
