/*
 * Carries the client's rewarded-video events to the main thread, logs them and raises those the
 * game acts on. Opening, closing and the two failures go through the base class, while an earned
 * reward has its own event here. MediationAdsService and the provider both add handlers to the
 * listener made for a show, and creating the next one disposes it.
 */
using Verdance.Engine;

namespace Verdance.Platform.Ads;

public sealed class MediationRewardedVideoListener : MediationBaseListener
{
    private readonly IMediationClient client;
    /// <summary>
    /// Each field must stay paired with the same client event in the constructor and in Dispose; a
    /// missed removal would keep the listener attached.
    /// </summary>
    private readonly Action opened, closed, started, ended, ready;
    private readonly Action<string> clicked, rewarded;
    private readonly Action<bool> availability;
    private readonly Action<MediationError> showFailed, loadFailed;

    public MediationRewardedVideoListener(IMediationClient client)
    {
        this.client = client;
        opened = () => ExecuteMainThread(() => { Log.Info("RewardedVideoAdOpenedEvent"); RaiseOpened(); });
        clicked = p => ExecuteMainThread(() => Log.Info("RewardedVideoAdClickedEvent Placement: " + p));
        closed = () => ExecuteMainThread(() => { Log.Info("RewardedVideoAdClosedEvent"); RaiseClosed(); });
        availability = a => ExecuteMainThread(() => Log.Info($"RewardedVideoAvailabilityChangedEvent Available: {a}"));
        started = () => ExecuteMainThread(() => Log.Info("RewardedVideoAdStartedEvent"));
        ended = () => ExecuteMainThread(() => Log.Info("RewardedVideoAdEndedEvent"));
        // The only callback that grants anything: the started, ended and closed events do not
        // raise UserEarnedReward. The placement goes to the log and is not passed on.
        rewarded = p => ExecuteMainThread(() => { Log.Info("RewardedVideoAdRewardedEvent Placement: " + p); UserEarnedReward?.Invoke(); });
        showFailed = e => ExecuteMainThread(() => { Log.Info(Describe("RewardedVideoAdShowFailedEvent", e)); RaiseShowFailed(); });
        loadFailed = e => ExecuteMainThread(() => { Log.Info(Describe("RewardedVideoAdLoadFailedEvent", e)); RaiseLoadFailed(); });
        ready = () => ExecuteMainThread(() => Log.Info("RewardedVideoAdReadyEvent"));
        client.RewardedOpened += opened;
        client.RewardedClicked += clicked;
        client.RewardedClosed += closed;
        client.RewardedAvailabilityChanged += availability;
        client.RewardedStarted += started;
        client.RewardedEnded += ended;
        client.RewardedRewarded += rewarded;
        client.RewardedShowFailed += showFailed;
        client.RewardedLoadFailed += loadFailed;
        client.RewardedReady += ready;
    }

    /// <summary>
    /// Raised on the main thread, once for every reward the client reports. The handlers capture
    /// the result callback of one show, so a listener should not be reused for the next.
    /// </summary>
    public event Action? UserEarnedReward;

    public override void Dispose()
    {
        client.RewardedOpened -= opened;
        client.RewardedClicked -= clicked;
        client.RewardedClosed -= closed;
        client.RewardedAvailabilityChanged -= availability;
        client.RewardedStarted -= started;
        client.RewardedEnded -= ended;
        client.RewardedRewarded -= rewarded;
        client.RewardedShowFailed -= showFailed;
        client.RewardedLoadFailed -= loadFailed;
        client.RewardedReady -= ready;
        // Drops the handlers as well, so a reward already posted but not yet run finds nobody to
        // pay. The base class's events are not cleared this way.
        UserEarnedReward = null;
    }
}
