/*
 * Checks the map views of a natural disaster: the bubble that announces it and the marker that
 * later takes the bubble's place. Announce builds a session with one disaster entity and its
 * bubble; the tests then set the entity's components by hand and step the host so the views
 * follow. Opened notifications are read from the list kept by the session's windows. Views are
 * reached through the entity's View, which is filled only after the delayed operations have been
 * handled.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.View.Disasters;
using Verdance.View.Map;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.Disasters;

public sealed class DisasterViewsTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    private static readonly NaturalDisasterSettings Hurricane = new() { Name = "Hurricane", Thumbnail = Sprite.Icon("hurricane") };

    /// <summary>
    /// The last value is what has opened by the first check. It is null both for a watched
    /// disaster, which never opens, and for one off the game screen, which opens later.
    /// </summary>
    [Theory]
    [InlineData(true, false, "disaster, to answer")]
    [InlineData(true, true, null)]
    [InlineData(false, false, null)]
    public void A_bubble_whose_time_runs_out_opens_its_notification_once_unless_the_player_saw_it(bool onGameScreen, bool watched, string? opened)
    {
        // Off the game screen it waits for it, and opens once the game screen is back.
        using var host = new HeadlessHost();
        var (session, disaster, bubble) = host.Run(() => Announce(host));
        host.Run(() =>
        {
            session.Windows.CurrentWindow = onGameScreen ? RecordingWindows.GameScreen : new object();
            disaster.Timer.Value = 5f;
            if (watched)
                disaster.IsWatched = true;
        });
        host.Step();
        // The image fills as time runs out: 5 left of 20 gives 1 - 5 / 20 = 0.75.
        Assert.Equal(0.75f, bubble.lifetimeImage.FillAmount, 3);

        host.Run(() =>
        {
            disaster.Timer.Value = 0f;
            disaster.IsTimerCompleted = true;
        });
        host.Step(3);
        Assert.Equal(opened is null ? [] : [opened], session.Windows.Opened);
        host.Run(() => session.Windows.CurrentWindow = RecordingWindows.GameScreen);
        host.Step(3);
        // Only the watched case still expects an empty list. The case that opened before must
        // still have exactly one entry, so coming back to the game screen does not open it twice.
        Assert.Equal(opened is null && (watched || onGameScreen) ? [] : ["disaster, to answer"], session.Windows.Opened);
    }

    [Fact]
    public void A_pressed_bubble_opens_its_notification_and_once_prepared_counts_down_to_the_strike()
    {
        using var host = new HeadlessHost();
        var (session, disaster, bubble) = host.Run(() => Announce(host));
        var london = MapProjection.Project(-0.13, 51.51);
        Assert.True(bubble.Transform.Position.Y > WorldMap.LandHeight, "The bubble is not over the land.");
        // The projected map point lies flat in the world: its Y becomes the world's Z, while the
        // world's Y is height.
        Assert.Equal(new Vector2(london.X, london.Y), new Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Z));

        host.Run(() => bubble.OnPointerDown(new PointerEventData()));
        Assert.Equal(["disaster"], session.Windows.Opened);

        host.Run(() =>
        {
            // From here the bubble counts the ticks to the strike: 4 left of 10 gives a fill of 1
            // - 4 / 10 = 0.6.
            disaster.AddTicksDuration(10);
            disaster.AddTickTimer(4);
        });
        host.Step(80);
        Assert.False(bubble.lifetimeImage.GameObject.ActiveSelf);
        Assert.False(bubble.warningGO.ActiveSelf);
        Assert.True(bubble.disasterArtBackGO.ActiveSelf);
        Assert.Equal(0.6f, bubble.progressImage.FillAmount, 3);
        // The art is a text glyph, so the icon's code point is turned into a string to compare
        // with it.
        Assert.Equal(char.ConvertFromUtf32(Engine.UI.FontLibrary.IconCodePoint("hurricane")), bubble.disasterArt.Text);
    }

    /// <summary>
    /// The fill is the harm now divided by the full influence: 10 / 20 is 0.5. With no influence at
    /// all it has to be 0 and not the result of 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 0.5f)]
    [InlineData(20, 20, 1f)]
    [InlineData(0, 0, 0f)]
    public void The_cooldown_marker_replaces_the_bubble_empties_with_the_harm_and_ends_with_the_disaster(int influence, int now, float fill)
    {
        using var host = new HeadlessHost();
        var (session, disaster, bubble) = host.Run(() => Announce(host));
        var service = host.Run(() => Service(session));
        host.Run(() =>
        {
            disaster.AddDisasterInfluence(influence);
            service.CreateMarkerView(disaster);
            // The delayed operations must run before the view is read, as they put the marker in
            // the bubble's place on the entity.
            session.Contexts.HandleDalayedOperations();
            disaster.DisasterInfluence.Value = now;
        });
        host.Step(80);
        Assert.True(bubble.GameObject.IsDestroyed);
        var marker = host.Run(() => disaster.View.Value!.GetComponent<NaturalDisasterMarkerViewModel>()!);
        Assert.Equal(fill, marker.progressImage.FillAmount, 3);

        host.Run(() =>
        {
            session.Contexts.Game.Destroy(disaster);
            session.Contexts.HandleDalayedOperations();
        });
        host.Step();
        Assert.True(marker.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Gives the disaster its position, settings, timer and initial time before asking for the
    /// view. Timer and initial time are both 20, so the bubble starts with its full time left. The
    /// delayed operations and one frame come before View is read.
    /// </summary>
    private (MapSession Session, GameEntity Disaster, NaturalDisasterNotificationViewModel Bubble) Announce(HeadlessHost host)
    {
        var session = new MapSession(fixture.Map);
        var disaster = session.Contexts.Game.CreateEntity();
        disaster.AddPosition(MapProjection.Project(-0.13, 51.51));
        disaster.AddSettings(Hurricane);
        disaster.AddTimer(20f);
        disaster.AddInitialTime(20f);
        Service(session).CreateNotificationView(disaster);
        session.Contexts.HandleDalayedOperations();
        host.Step();
        return (session, disaster, disaster.View.Value!.GetComponent<NaturalDisasterNotificationViewModel>()!);
    }

    /// <summary>
    /// Makes a new service on each call, so the marker test replaces a bubble that another instance
    /// created. The link between them is the entity, not the service.
    /// </summary>
    private static NaturalDisasterViewService Service(MapSession session) =>
        new(new NaturalDisasterGenerationSettings { AdditionalAltitude = 0.4f }, session.Entities.Organization, session.Entities.Tick,
            session.Contexts, session.Scope, new AxisService(Axis.Y));
}
