/*
 * Commands go in through the methods and outcomes come back through the events, so a caller learns
 * the result of a load or a show from a handler, not from a return value. MediationAdsProvider
 * sets consent and manual loading before Init, and asks for the first adverts only after it.
 */
namespace Verdance.Platform.Ads;

/// <summary>An error the ad-mediation client reports.</summary>
public readonly record struct MediationError(int Code, string Description);

/// <summary>The ad-mediation client: the outside component behind the game's own advert code. Its events may come on any thread.</summary>
public interface IMediationClient
{
    bool IsNetworkReachable { get; }

    event Action? InterstitialReady;
    event Action<MediationError>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<MediationError>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    event Action? RewardedOpened;
    event Action<string>? RewardedClicked;
    event Action? RewardedClosed;
    event Action<bool>? RewardedAvailabilityChanged;
    event Action? RewardedStarted;
    event Action? RewardedEnded;
    event Action<string>? RewardedRewarded;
    event Action<MediationError>? RewardedShowFailed;
    event Action<MediationError>? RewardedLoadFailed;
    event Action? RewardedReady;

    void SetConsent(bool consent);

    void SetManualLoadRewardedVideo(bool manual);

    void Init(string appKey);

    void SetAdaptersDebug(bool enabled);

    void ValidateIntegration();

    /// <summary>
    /// The outcome may be raised before this returns, as LocalMediationClient does, so handlers
    /// must be attached before the call.
    /// </summary>
    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial(string placement);

    void LoadRewardedVideo();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo(string placement);
}
