/*
 * Takes the place of an ad-mediation client: commands only append a text to Calls, and events are
 * raised only when a test calls the methods at the end of the class. Neither Init nor a load or
 * show call brings an answer by itself, so the test decides when an advert opens, rewards, closes
 * or fails. Tests compare the recorded texts literally, so a change of wording here breaks them.
 */
using Verdance.Platform.Ads;

namespace Verdance.Platform.Tests.Adverts;

/// <summary>An ad-mediation client with a ready advert whose life the test plays out.</summary>
public sealed class ScriptedMediationClient : IMediationClient
{
    /// <summary>
    /// Read anew at each query, so a test may change it while the service is running.
    /// </summary>
    public bool Reachable = true;
    /// <summary>
    /// One flag answers for both interstitial and rewarded adverts.
    /// </summary>
    public bool Ready = true;
    public readonly List<string> Calls = [];

    public bool IsNetworkReachable => Reachable;

    public event Action? InterstitialReady;
    public event Action<MediationError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<MediationError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? RewardedOpened;
    public event Action<string>? RewardedClicked;
    public event Action? RewardedClosed;
    public event Action<bool>? RewardedAvailabilityChanged;
    public event Action? RewardedStarted;
    public event Action? RewardedEnded;
    public event Action<string>? RewardedRewarded;
    public event Action<MediationError>? RewardedShowFailed;
    public event Action<MediationError>? RewardedLoadFailed;
    public event Action? RewardedReady;

    /// <summary>
    /// A bool joins the text as "True" or "False", which is why tests expect "consent True".
    /// </summary>
    public void SetConsent(bool consent) => Calls.Add("consent " + consent);

    /// <summary>
    /// The argument is not recorded, so a test sees that the call was made but not whether it
    /// switched manual loading on or off.
    /// </summary>
    public void SetManualLoadRewardedVideo(bool manual) => Calls.Add("manual");

    public void Init(string appKey) => Calls.Add("init " + appKey);

    public void SetAdaptersDebug(bool enabled) => Calls.Add("debug");

    public void ValidateIntegration() => Calls.Add("validate");

    public void LoadInterstitial() => Calls.Add("load interstitial");

    public bool IsInterstitialReady() => Ready;

    public void ShowInterstitial(string placement) => Calls.Add("show interstitial " + placement);

    public void LoadRewardedVideo() => Calls.Add("load rewarded");

    public bool IsRewardedVideoAvailable() => Ready;

    /// <summary>
    /// Does not raise RewardedOpened; the test has to call Open after the service has shown the
    /// advert.
    /// </summary>
    public void ShowRewardedVideo(string placement) => Calls.Add("show rewarded " + placement);

    /// <summary>
    /// Does nothing while there is no subscriber, so the service must have been initialized first.
    /// </summary>
    public void Open() => RewardedOpened?.Invoke();

    public void Reward(string placement) => RewardedRewarded?.Invoke(placement);

    public void Close() => RewardedClosed?.Invoke();

    /// <summary>
    /// Fails only the rewarded load; the interstitial has its own event, which this leaves alone.
    /// </summary>
    public void FailLoad() => RewardedLoadFailed?.Invoke(new MediationError(1, "none"));

    /// <summary>
    /// Raises the events that no other method here raises, all in one go, so it does not follow the
    /// course of a real advert.
    /// </summary>
    public void Unused()
    {
        InterstitialReady?.Invoke();
        InterstitialLoadFailed?.Invoke(default);
        InterstitialShowSucceeded?.Invoke();
        InterstitialShowFailed?.Invoke(default);
        InterstitialClicked?.Invoke();
        InterstitialOpened?.Invoke();
        InterstitialClosed?.Invoke();
        RewardedClicked?.Invoke("");
        RewardedAvailabilityChanged?.Invoke(true);
        RewardedStarted?.Invoke();
        RewardedEnded?.Invoke();
        RewardedShowFailed?.Invoke(default);
        RewardedReady?.Invoke();
    }
}
