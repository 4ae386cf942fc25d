using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Platform.Analytics;
using Verdance.Toolkit;

namespace Verdance.Platform.Ads;

/// <summary>
/// Checks availability, shows an advert with a fresh set of handlers and reports its states. No window asks for an advert:
/// every offer grants its reward directly, so at run time the service only prepares the client.
/// </summary>
public sealed class MediationAdsService(Subject<AdEvent> adsStream, MonetizationSettings settings, IMediationClient client,
    MediationSettings mediationSettings) : IAdsService, IInitializable
{
    private MediationAdsProvider _provider = null!;

    public Signal<AdsAvailableStatus> AdsNotIsAvailable { get; } = new();

    public void Initialize() => _provider = new MediationAdsProvider(client, mediationSettings);

    public void Show(string placement, Action<bool>? onResult)
    {
        var isRewarded = onResult is not null;
        var status = (AdsAvailableStatus)_provider.IsAvailable(isRewarded, placement);
        if (!status.IsAvailable())
        {
            onResult?.Invoke(false);
            if (isRewarded)
                AdsNotIsAvailable.Invoke(status);
            return;
        }
        if (isRewarded)
        {
            var isWatched = false;
            var listener = _provider.CreateRewardedListener();
            listener.AdOpened += () => LogAdsVideoEvent(true, placement, "Shown");
            listener.UserEarnedReward += () =>
            {
                isWatched = true;
                LogAdsVideoEvent(true, placement, "Finished");
            };
            listener.AdClosed += () =>
            {
                if (!isWatched)
                    LogAdsVideoEvent(true, placement, "Skipped");
            };
            listener.AdShowFailed += () => { };
            _provider.ShowRewardedVideo(placement, onResult);
            return;
        }
        if (!settings.InterstitialEnabled)
            return;
        var interstitial = _provider.CreateInterstitialListener();
        interstitial.AdOpened += () => LogAdsVideoEvent(false, placement, "Shown");
        interstitial.AdClosed += () => LogAdsVideoEvent(false, placement, "Finished");
        _provider.ShowInterstitial(placement);
    }

    /// <summary>Reports a state one frame later, never in the frame of the advert's event.</summary>
    public void LogAdsVideoEvent(bool isRewarded, string placement, string state)
    {
        var shown = AnalyticsEvent.AdsShown(isRewarded, placement, state);
        Runtime.Current.Timers.AfterFrames(1, () => adsStream.OnNext(shown));
    }
}
