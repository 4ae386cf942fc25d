/*
 * Follows events from the game to the lines that LocalAnalyticsClient writes into a file under the
 * host's data folder. AnalyticsEvent and MetaAnalyticsHandler both hand their events to
 * AnalyticsService, and IsUserDataProcessingEnabled in the session data decides whether they are
 * written. The handler takes its events from two subjects and passes them on a frame later. The
 * last tests check placement names and parameter kinds without a file.
 */
using R3;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Platform.Analytics;

namespace Verdance.Platform.Tests.Analytics;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_are_written_only_while_the_player_allows_it_and_are_not_kept_for_later()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Platform.DataFolder, "services", LocalAnalyticsClient.FileName);
        var data = new AppSessionData([], [], 0, 0);
        var events = new AnalyticsEvent(new AnalyticsService(data, new LocalAnalyticsClient(path)));
        host.Run(() =>
        {
            // Sent before the flag is switched on. The single line found later shows that this
            // event was neither written nor queued until permission came.
            events.LevelStart("Start", "ScenarioTitles.Earth", 2, 1);
            data.IsUserDataProcessingEnabled.Value = true;
            events.LevelEnd("Win", 3);
        });

        var lines = File.ReadAllLines(path);
        Assert.Single(lines);
        Assert.Contains("\"name\":\"Level_End\"", lines[0]);
        // The 3 stands without quotes, so numbers stay numbers in the file, and LeafBalance must
        // directly follow State.
        Assert.Contains("\"State\":\"Win\",\"LeafBalance\":3", lines[0]);
    }

    [Fact]
    public void Advert_and_window_events_reach_analytics_on_the_next_frame_of_the_main_thread()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Platform.DataFolder, "services", LocalAnalyticsClient.FileName);
        var data = new AppSessionData([], [], 0, 0);
        data.IsUserDataProcessingEnabled.Value = true;
        var ads = new Subject<AdEvent>();
        var windows = new Subject<UIEvent>();
        var handler = new MetaAnalyticsHandler(ads, windows, new AnalyticsService(data, new LocalAnalyticsClient(path)));
        host.Run(() =>
        {
            // Must come before the events are sent, since a Subject does not replay earlier values
            // to a late subscriber.
            handler.Initialize();
            // Sent from another thread, as an advert client does.
            Task.Run(() => ads.OnNext(new AdEvent(AdEvent.WatchedName).AddParameter(AdEvent.AdType.ParameterName, AdEvent.AdType.Rewarded))).Wait();
            // The Wait above has already finished the advert event, so it comes first and the
            // order of the two lines in the file is fixed.
            windows.OnNext(new UIEvent(UIEvent.WindowOpened).AddParameter(UIEvent.Parameter.WindowName, "Settings"));
            // The client creates the file on its first write, so its absence shows that nothing
            // was written within this frame.
            Assert.False(File.Exists(path));
        });
        host.Step();

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"name\":\"video_ads_watch\"", lines[0]);
        Assert.Contains("\"window_name\":\"Settings\"", lines[1]);
        handler.Dispose();
    }

    /// <summary>
    /// The reported name may differ from the placement, as EcoLootbox becomes RewardChest, or stay
    /// the same, as Disaster does.
    /// </summary>
    [Theory]
    [InlineData("EcoLootbox", "RewardChest")]
    [InlineData("Disaster", "Disaster")]
    [InlineData("ExtraPointsAtStart", "StartPoints")]
    public void Advert_placements_are_reported_under_their_report_names(string placement, string reported)
    {
        using var host = new HeadlessHost();
        var shown = host.Run(() => AnalyticsEvent.AdsShown(true, placement, "Shown"));

        Assert.Equal(["Type", "Placement", "State"], shown.Parameters.Keys);
        Assert.Equal(reported, shown.GetParameter("Placement"));
        // A repeated name is refused and does not overwrite the first value.
        var twice = Assert.Throws<ArgumentException>(() => shown.AddParameter("Type", "again"));
        // An exact match also means that the exception carries no parameter name, because .NET
        // would append it to the message.
        Assert.Equal("parameter named Type is already added", twice.Message);
    }

    [Fact]
    public void Parameters_keep_their_kind()
    {
        Assert.Equal(5L, AnalyticsService.ConvertToParameter("a", 5).Integer);
        // 0.5 has an exact binary form, so widening the float to a double leaves it equal; 0.1f
        // would not match 0.1.
        Assert.Equal(0.5, AnalyticsService.ConvertToParameter("a", 0.5f).Floating);
        Assert.Equal("Water", AnalyticsService.ConvertToParameter("a", KiroEcs.EcoDirections.Water).Text);
    }
}
