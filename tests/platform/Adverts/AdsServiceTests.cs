/*
 * Runs MediationAdsService in a headless host against a scripted or local mediation client, and
 * checks what the caller, the advert event stream and the game clock see. Start builds and
 * initializes the service, collects the State of the events it sends, and lets two frames pass.
 * The tests then call Show inside host.Run, raise the client's events by hand and step frames,
 * because reported states arrive later than the events that cause them.
 */
using R3;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Platform.Ads;
using Verdance.Platform.Analytics;

namespace Verdance.Platform.Tests.Adverts;

public sealed class AdsServiceTests
{
    private static (MediationAdsService Service, List<string> States) Start(HeadlessHost host, IMediationClient client, string key = "test-key")
    {
        var states = new List<string>();
        var stream = new Subject<AdEvent>();
        // Subscribed before the service exists, so a state sent during setup would be recorded too
        // and would break the checks for an empty list.
        stream.Subscribe(e => states.Add((string)e.GetParameter("State")));
        var service = host.Run(() =>
        {
            var s = new MediationAdsService(stream, new MonetizationSettings(), client, new MediationSettings { AndroidAppKey = key });
            s.Initialize();
            return s;
        });
        host.Step(2);
        return (service, states);
    }

    [Fact]
    public void A_rewarded_advert_without_network_answers_false_at_once_and_reports_no_state()
    {
        using var host = new HeadlessHost();
        var (service, states) = Start(host, new ScriptedMediationClient { Reachable = false });
        var statuses = new List<AdsAvailableStatus>();
        var results = new List<bool>();
        host.Run(() =>
        {
            service.AdsNotIsAvailable.Subscribe(statuses.Add);
            service.Show(AdPlacement.EcoLootbox, results.Add);
        });

        // No frame is stepped after Show, so both the answer and the status must come from within
        // the call itself.
        Assert.Equal([false], results);
        Assert.Equal([AdsAvailableStatus.NETWORK_NOT_REACHABLE], statuses);
        Assert.Empty(states);
    }

    [Fact]
    public void A_watched_advert_pauses_the_game_reports_its_states_a_frame_later_and_rewards_once()
    {
        using var host = new HeadlessHost();
        var client = new ScriptedMediationClient();
        var (service, states) = Start(host, client);
        // The comparison covers order as well as content: consent and manual loading must be set
        // before init, and both loads follow it.
        Assert.Equal(["consent True", "manual", "init test-key", "load interstitial", "load rewarded"], client.Calls);
        var results = new List<bool>();
        host.Run(() =>
        {
            // Starts from 2 so the last check can tell the outcomes apart: closing the advert sets
            // the scale to 1 and does not bring back the 2.
            host.Runtime.Time.TimeScale = 2f;
            service.Show(AdPlacement.EcoLootbox, results.Add);
            client.Open();
        });
        host.Step();
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        // One frame after opening, the game is already stopped but "Shown" has not yet been
        // reported.
        Assert.Empty(states);
        host.Run(() =>
        {
            // The reward comes before the close, and the two events together must give the caller
            // a single true.
            client.Reward(AdPlacement.EcoLootbox);
            client.Close();
        });
        host.Step(3);

        Assert.Equal(["Shown", "Finished"], states);
        Assert.Equal([true], results);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_failed_load_is_retried_after_thirty_seconds_of_game_time_and_a_missing_key_sets_nothing_up()
    {
        using var host = new HeadlessHost();
        var client = new ScriptedMediationClient();
        Start(host, client);
        host.Run(client.FailLoad);
        // At 0.25 seconds a frame, 100 frames make 25 seconds, short of the thirty; 24 more add 6
        // and reach 31, past the retry.
        host.FrameSeconds = 0.25f;
        host.Step(100);
        // The one entry is the load made at startup, so the failure alone has not yet led to
        // another.
        Assert.Single(client.Calls, "load rewarded");
        host.Step(24);
        Assert.Equal(2, client.Calls.Count(call => call == "load rewarded"));

        using var keyless = new HeadlessHost();
        // Declared before Start, because the message is logged while the service initializes.
        keyless.Log.Expect("Cannot init without AppKey");
        var unset = new ScriptedMediationClient();
        Start(keyless, unset, key: "");
        Assert.Empty(unset.Calls);
    }

    [Fact]
    public void The_local_client_sets_up_and_has_no_advert_to_show()
    {
        using var host = new HeadlessHost();
        var client = new LocalMediationClient();
        var (service, _) = Start(host, client);
        var results = new List<bool>();
        host.Run(() => service.Show(AdPlacement.AutoCollection, results.Add));
        host.Step(2);

        Assert.True(client.IsInitialized);
        Assert.Equal([false], results);
        Assert.Contains(host.Log.Lines, line => line.Message.StartsWith("RewardedVideoAdLoadFailedEvent ErrorCode: 509"));
    }
}
