/*
 * Stands in for an advert network by answering each load or show request with its failure event,
 * raised on the caller's thread before the call returns. Readiness is always false, so
 * MediationAdsProvider stops at its own check and a show is normally not reached.
 */
namespace Verdance.Platform.Ads;

/// <summary>
/// Adverts on a desktop: set-up succeeds and every load answers that there is no advert to show. Nothing is ever shown and
/// nothing leaves the machine.
/// </summary>
public sealed class LocalMediationClient : IMediationClient
{
    /// <summary>
    /// One shared value for the load and show failures of both advert kinds.
    /// </summary>
    public static readonly MediationError NoInventory = new(509, "no inventory");

    /// <summary>
    /// Being true, it makes the provider's availability answer NOT_LOADED (2) instead of
    /// NETWORK_NOT_REACHABLE (1).
    /// </summary>
    public bool IsNetworkReachable => true;

#pragma warning disable CS0067 // The events a real advert would raise are never raised here.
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
#pragma warning restore CS0067

    public bool IsInitialized { get; private set; }

    public void SetConsent(bool consent)
    {
    }

    public void SetManualLoadRewardedVideo(bool manual)
    {
    }

    /// <summary>
    /// The key is not looked at; the provider has already refused an empty one.
    /// </summary>
    public void Init(string appKey) => IsInitialized = true;

    public void SetAdaptersDebug(bool enabled)
    {
    }

    public void ValidateIntegration()
    {
    }

    /// <summary>
    /// With no handler attached the failure is simply lost. Under MediationAdsProvider it starts
    /// the 30 s wait before the next load, which fails again, so the attempts go on as a slow
    /// cycle.
    /// </summary>
    public void LoadInterstitial() => InterstitialLoadFailed?.Invoke(NoInventory);

    public bool IsInterstitialReady() => false;

    public void ShowInterstitial(string placement) => InterstitialShowFailed?.Invoke(NoInventory);

    public void LoadRewardedVideo() => RewardedLoadFailed?.Invoke(NoInventory);

    public bool IsRewardedVideoAvailable() => false;

    public void ShowRewardedVideo(string placement) => RewardedShowFailed?.Invoke(NoInventory);
}
