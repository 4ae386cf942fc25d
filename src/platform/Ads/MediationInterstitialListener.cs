/*
 * Turns the client's interstitial events into log lines and, for load failure, show failure,
 * opening and closing, into the base class's events. The constructor attaches everything and
 * Dispose detaches it. The provider keeps one listener for reloading and adds another for a show,
 * so an event may be logged twice.
 */
using Verdance.Engine;

namespace Verdance.Platform.Ads;

public sealed class MediationInterstitialListener : MediationBaseListener
{
    private readonly IMediationClient client;
    /// <summary>
    /// The delegates are kept because -= needs the one that was attached; a lambda written again in
    /// Dispose would be another delegate and remove nothing.
    /// </summary>
    private readonly Action ready, showSucceeded, clicked, opened, closed;
    private readonly Action<MediationError> loadFailed, showFailed;

    public MediationInterstitialListener(IMediationClient client)
    {
        this.client = client;
        ready = () => ExecuteMainThread(() => Log.Info("InterstitialAdReadyEvent"));
        loadFailed = e => ExecuteMainThread(() => { Log.Info(Describe("InterstitialAdLoadFailedEvent", e)); RaiseLoadFailed(); });
        showSucceeded = () => ExecuteMainThread(() => Log.Info("InterstitialAdShowSucceededEvent"));
        showFailed = e => ExecuteMainThread(() => { Log.Info(Describe("InterstitialAdShowFailedEvent", e)); RaiseShowFailed(); });
        clicked = () => ExecuteMainThread(() => Log.Info("InterstitialAdClickedEvent"));
        opened = () => ExecuteMainThread(() => { Log.Info("InterstitialAdOpenedEvent"); RaiseOpened(); });
        closed = () => ExecuteMainThread(() => { Log.Info("InterstitialAdClosedEvent"); RaiseClosed(); });
        // Attached last, when all the delegates are assigned, since a null one would add no
        // handler.
        client.InterstitialReady += ready;
        client.InterstitialLoadFailed += loadFailed;
        client.InterstitialShowSucceeded += showSucceeded;
        client.InterstitialShowFailed += showFailed;
        client.InterstitialClicked += clicked;
        client.InterstitialOpened += opened;
        client.InterstitialClosed += closed;
    }

    /// <summary>
    /// The client's events hold this object, so without this call an old listener would go on
    /// reacting to later adverts.
    /// </summary>
    public override void Dispose()
    {
        client.InterstitialReady -= ready;
        client.InterstitialLoadFailed -= loadFailed;
        client.InterstitialShowSucceeded -= showSucceeded;
        client.InterstitialShowFailed -= showFailed;
        client.InterstitialClicked -= clicked;
        client.InterstitialOpened -= opened;
        client.InterstitialClosed -= closed;
    }
}
