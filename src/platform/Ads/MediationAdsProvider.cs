using Vantor.UserMessagingPlatform;
using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.Platform.Ads;

/// <summary>
/// The game's layer over the ad-mediation client: asks consent, sets the client up with the answer and the key, keeps one
/// advert of each kind loaded (again 30 s after a failure), and pauses the game's time and sound while an advert is on screen.
/// </summary>
public sealed class MediationAdsProvider
{
    public const float RELOAD_DELAY = 30f;

    private readonly IMediationClient client;
    private readonly MediationSettings _developerSettings;
    private readonly List<(AudioSource Source, bool Muted)> paused = [];
    private MediationInterstitialListener? _interstitialListener;
    private MediationRewardedVideoListener? _rewardedListener;

    public MediationAdsProvider(IMediationClient client, MediationSettings developerSettings)
    {
        this.client = client;
        _developerSettings = developerSettings;
        Runtime.Current.MainThread.Post(AskConsent);
    }

    public bool HasConnection => client.IsNetworkReachable;

    public string AppKey => _developerSettings.AndroidAppKey;

    private void AskConsent()
    {
        try
        {
            var main = Runtime.Current.MainThread;
            // The answer may come on the component's own thread.
            new GDPR(consent => main.Post(() => InitializeAll(consent))).RequestConsentInfoUpdate();
        }
        catch (Exception e)
        {
            Log.Warning("GDPRHelper failed, adverts start without consent: " + e.Message);
            InitializeAll(false);
        }
    }

    public void InitializeAll(bool consent)
    {
        Initialize(consent);
        new AppTracking().Initialize(UpdateAppTracking);
    }

    private static void UpdateAppTracking(bool trackingEnabled)
    {
    }

    public void Initialize(bool consent)
    {
        if (string.IsNullOrEmpty(_developerSettings.AndroidAppKey))
        {
            Log.Error("Cannot init without AppKey");
            return;
        }
        client.SetConsent(consent);
        client.SetManualLoadRewardedVideo(true);
        client.Init(_developerSettings.AndroidAppKey);
        if (_developerSettings.EnableAdapterDebug)
            client.SetAdaptersDebug(true);
        if (_developerSettings.EnableIntegrationHelper)
            client.ValidateIntegration();

        Wire(new MediationInterstitialListener(client), RequestAndLoadInterstitialAd, RequestAndLoadInterstitialAdWithDelay);
        RequestAndLoadInterstitialAd();
        Wire(new MediationRewardedVideoListener(client), RequestAndLoadRewardedVideo, RequestAndLoadRewardedVideoAdWithDelay);
        RequestAndLoadRewardedVideo();
    }

    private void Wire(MediationBaseListener listener, Action load, Action loadLater)
    {
        listener.AdLoadFailed += loadLater;
        listener.AdShowFailed += loadLater;
        listener.AdClosed += load;
        listener.AdOpened += SetPause;
        listener.AdClosed += SetUnPause;
    }

    public int IsAvailable(bool isRewarded, string placement)
    {
        if (!client.IsNetworkReachable)
            return (int)AdsAvailableStatus.NETWORK_NOT_REACHABLE;
        var ready = isRewarded ? client.IsRewardedVideoAvailable() : client.IsInterstitialReady();
        return (int)(ready ? AdsAvailableStatus.AVAILABLE : AdsAvailableStatus.NOT_LOADED);
    }

    public MediationInterstitialListener CreateInterstitialListener()
    {
        _interstitialListener?.Dispose();
        return _interstitialListener = new MediationInterstitialListener(client);
    }

    public MediationRewardedVideoListener CreateRewardedListener()
    {
        _rewardedListener?.Dispose();
        return _rewardedListener = new MediationRewardedVideoListener(client);
    }

    public void ShowInterstitial(string placementID)
    {
        if (client.IsInterstitialReady())
            client.ShowInterstitial(placementID);
        else
            Log.Error("No " + placementID + " placement is not loaded");
    }

    public void ShowRewardedVideo(string placementID, Action<bool>? result)
    {
        Log.Info("show rewarded video " + placementID);
        if (!client.IsRewardedVideoAvailable())
        {
            ExecuteRewardResult(result, false);
            return;
        }
        Log.Info("rewarded ad is loaded");
        if (_rewardedListener is not null)
            _rewardedListener.UserEarnedReward += () => ExecuteRewardResult(result, true);
        client.ShowRewardedVideo(placementID);
    }

    public void ExecuteRewardResult(Action<bool>? result, bool value) => Runtime.Current.MainThread.Post(() =>
    {
        Log.Info("execute rewared result");
        result?.Invoke(value);
        result = null;
    });

    public void RequestAndLoadInterstitialAd() => client.LoadInterstitial();

    public void RequestAndLoadRewardedVideo() => client.LoadRewardedVideo();

    // Game time: the wait stands still while an advert holds the game at time scale 0. The provider serves every scene, so
    // the reload is not lost when the scene it was asked in is left.
    public void RequestAndLoadInterstitialAdWithDelay() => AfterReloadDelay(RequestAndLoadInterstitialAd);

    public void RequestAndLoadRewardedVideoAdWithDelay() => AfterReloadDelay(RequestAndLoadRewardedVideo);

    private static void AfterReloadDelay(Action load) =>
        Runtime.Current.Timers.After(RELOAD_DELAY, load, scene: Runtime.Current.Scenes.PersistentScene);

    /// <summary>Stops the game's time and silences every source that has a clip; the engine's sources cannot hold a place.</summary>
    public void SetPause()
    {
        var runtime = Runtime.Current;
        runtime.Time.TimeScale = 0f;
        var sources = new List<AudioSource>();
        foreach (var scene in runtime.Scenes.LoadedScenes.Append(runtime.Scenes.PersistentScene))
            scene.FindComponents(sources);
        foreach (var source in sources.Where(s => s.Clip is not null))
        {
            paused.Add((source, source.Mute));
            source.Mute = true;
        }
    }

    /// <summary>Time runs at 1 after every advert, whatever it was before.</summary>
    public void SetUnPause()
    {
        Runtime.Current.Time.TimeScale = 1f;
        foreach (var (source, muted) in paused)
        {
            if (!source.IsDestroyed)
                source.Mute = muted;
        }
        paused.Clear();
    }
}
