using Verdance.Engine;

namespace Verdance.GuidedPlay.Tests.Stories;

public class StoryTests
{
    // Plans by event id. The Green Turn: the permit (2), then the trouble after it (3 or 4); the fishing fleet (6) has no right
    // answer. The Last Ice: the sea route (2), then the fishing grounds (3) or the tanker (4); the ice station (5) and the
    // whale road (6) have none.
    [Theory]
    [InlineData("GreenTurn", "2:0 3:0", 7, new[] { 1, 2, 3, 6, 7 })]
    [InlineData("GreenTurn", "2:0 3:1", 8, new[] { 1, 2, 3, 6, 8 })]
    [InlineData("GreenTurn", "2:1 4:0", 8, new[] { 1, 2, 4, 5, 6, 8 })]
    [InlineData("GreenTurn", "2:1 4:1", 9, new[] { 1, 2, 4, 6, 9 })]
    [InlineData("Ice", "2:0 3:0", 7, new[] { 1, 2, 3, 5, 6, 7 })]
    [InlineData("Ice", "2:1 4:0", 8, new[] { 1, 2, 4, 5, 6, 8 })]
    [InlineData("Ice", "2:1 4:1", 9, new[] { 1, 2, 4, 5, 6, 9 })]
    public void Each_ending_is_reached_by_the_balance_of_right_and_wrong_answers(string scenario, string plan, int ending, int[] events)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new StoryWorld(scenarioName: scenario);
            var met = world.Play(Plan(plan));
            Assert.Equal(events, met);
            Assert.Equal(ending, met[^1]);
            // The story is over: nothing comes next, in the session or in its record.
            Assert.Null(world.Organization.NextScenarioEventLink.Value);
            Assert.Equal(-1, world.CoreData.state.ActiveScenarioEventOrderIndex);
        });
    }

    // The desert's two stories, each ended by the balance of both: two scored answers in each, so the first ends by its own and
    // the second by the sum. Keys are arc.event:answer; the ids met are the two endings.
    [Theory]
    [InlineData("Dunes.2:0 Dunes.3:0 DunesOasis.2:0 DunesOasis.3:0", "7 7")]
    [InlineData("Dunes.2:0 Dunes.3:1 DunesOasis.2:1 DunesOasis.4:0", "8 8")]
    [InlineData("Dunes.2:1 Dunes.4:1 DunesOasis.2:1 DunesOasis.4:1", "9 9")]
    [InlineData("Dunes.2:0 Dunes.3:0 DunesOasis.2:1 DunesOasis.4:1", "7 8")]
    [InlineData("Dunes.2:1 Dunes.4:0 DunesOasis.2:1 DunesOasis.4:1", "8 9")]
    [InlineData("Dunes.2:1 Dunes.4:0 DunesOasis.2:0 DunesOasis.3:0", "8 7")]
    public void Each_ending_of_both_desert_stories_is_reached(string plan, string endings)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new StoryWorld(scenarioName: "Dunes");
            var choices = plan.Split(' ').Select(p => p.Split(':')).ToDictionary(p => p[0], p => int.Parse(p[1]));
            world.Play(key => choices.GetValueOrDefault(key), frames: 400);
            var ends = endings.Split(' ');
            Assert.Equal("Dunes." + ends[0], world.Met.Last(k => k.StartsWith("Dunes.", StringComparison.Ordinal)));
            Assert.Equal("DunesOasis." + ends[1], world.Met[^1]);
            // Both stories run whole: the second starts at its first event, and every line meets at least six events.
            Assert.Contains("DunesOasis.1", world.Met);
            Assert.True(world.Met.Count(k => k.StartsWith("DunesOasis.", StringComparison.Ordinal)) >= 6, string.Join(" ", world.Met));
            Assert.Null(world.Organization.NextScenarioEventLink.Value);
        });
    }

    [Fact]
    public void A_continued_story_keeps_its_balance_so_earlier_right_answers_still_count()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var first = new StoryWorld();
            first.Play(Plan("2:0"), stopAfter: 2);
            Assert.Equal(1, first.CoreData.state.choiseBalance);
            var saved = first.Event(3).OrderIndex.Value;

            var continued = new StoryWorld(saved, first.CoreData.state.choiseBalance);
            var met = continued.Play(Plan("3:1"));
            Assert.Equal([3, 6, 8], met);
        });
    }

    [Fact]
    public void Choices_apply_their_effects_within_bounds_and_a_choice_without_consequence_closes_one_window()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new StoryWorld();
            // Taking the money: 20 + 40 points; then paying 20 for the restoration with 5 left ends at 0, not below.
            world.Play(Plan("2:1"), stopAfter: 2);
            Assert.Equal(60, world.Organization.InitiativePoints.Value);
            world.Organization.InitiativePoints.Value = 5;
            world.Play(Plan("4:0"), stopAfter: 4);
            Assert.Equal(0, world.Organization.InitiativePoints.Value);

            var fresh = new StoryWorld();
            fresh.Play(Plan("2:0"), stopAfter: 2);
            // Refusing the permit: +10 loyalty in South America, held at 100; the message's plain answer and the refusal
            // each close the event window once, and neither opens a consequence.
            Assert.Equal(100f, fresh.SouthAmerica.Loyalty.Value);
            Assert.Equal(["event 1", "close", "event 2", "close"], fresh.Windows);
        });
    }

    [Fact]
    public void The_marker_keeps_its_fill_when_a_countdown_starts_and_moves_from_the_first_tick()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new StoryWorld();
            world.Execute();
            // The first event's countdown started at gameplay start: nothing moves until it ticks.
            Assert.Empty(world.Marker.Progress);
            var first = world.Event(1);
            first.TickTimer.Value -= 1;
            world.Execute();
            Assert.Equal([1f - (first.TicksDuration.Value - 1) / (float)first.TicksDuration.Value], world.Marker.Progress);

            // The answer starts the next countdown, which leaves the ring as it stands; its first tick moves it again.
            world.Play(Plan("1:0"), stopAfter: 1);
            world.Execute();
            Assert.Single(world.Marker.Progress);
            var next = world.Event(2);
            Assert.Same(next, world.Organization.NextScenarioEventLink.Value);
            next.TickTimer.Value -= 1;
            world.Execute();
            Assert.Equal(1f / next.TicksDuration.Value, world.Marker.Progress[^1], 5);
            Assert.Equal(2, world.Marker.Progress.Count);
        });
    }

    [Fact]
    public void A_marker_missing_when_gameplay_starts_is_told_of_and_followed_once_the_map_shows_it()
    {
        using var host = new HeadlessHost();
        host.Log.Expect("shows no story marker");
        var world = host.Run(() => new StoryWorld(markerOnMap: false));
        host.Step(3);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("South America shows no story marker", StringComparison.Ordinal));

        // The map shows the headquarter; the first event gets ready, and the marker turns active and opens it.
        host.Run(() => world.MarkerOnMap = true);
        host.Step();
        host.Run(() =>
        {
            world.Event(1).IsTickTimerCompleted = true;
            world.Contexts.HandleDalayedOperations();
            world.Execute();
        });
        host.Step(2);
        Assert.Equal([true], world.Marker.Looks);
        host.Run(() =>
        {
            world.Marker.Click();
            Assert.True(world.Event(1).IsSelected);
        });
    }

    private static Func<int, int> Plan(string plan)
    {
        var choices = plan.Split(' ').Select(p => p.Split(':')).ToDictionary(p => int.Parse(p[0]), p => int.Parse(p[1]));
        return id => choices.GetValueOrDefault(id);
    }
}
