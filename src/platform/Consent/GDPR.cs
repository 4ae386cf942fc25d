/*
 * Runs the consent flow as a chain of callbacks started by RequestConsentInfoUpdate. A successful
 * update either loads the available form or answers from the status at once. A loaded form is
 * shown only while consent is REQUIRED, and its dismissal leads back to loading. A failed update
 * or load answers false, and every result reaches the caller through Answer.
 */
using Verdance.Engine;

namespace Vantor.UserMessagingPlatform;

/// <summary>
/// Asks the player's privacy consent before adverts are prepared, and answers once: true when consent was obtained or is not
/// required. While the status stays required, the form is shown again after each dismissal.
/// </summary>
public sealed class GDPR
{
    private readonly IGDPRProvider _gdpr;
    private readonly Action<bool>? _callback;

    public GDPR(Action<bool>? callback)
    {
        _callback = callback;
        _gdpr = GDPRProviderFactory.CreateInstance();
        Log.Info($"GDPRHelper Create: {_gdpr}");
    }

    public void RequestConsentInfoUpdate()
    {
        Log.Info("GDPRHelper UpdateConsentInfo Started...");
        var callback = new PluginCallback();
        callback.Success += OnConsentInfoUpdateSuccess;
        callback.Error += message =>
        {
            Log.Info("GDPRHelper onConsentInfoUpdateFailure errorMessage: " + message);
            Answer(false);
        };
        _gdpr.UpdateConsentInfo(callback);
    }

    public void SetConsent(ConsentStatus status) => Answer(IsConsent(status));

    public void SetConsent(bool value) => Answer(value);

    /// <summary>
    /// UNKNOWN and REQUIRED both count as no consent.
    /// </summary>
    private static bool IsConsent(ConsentStatus status) => status is ConsentStatus.NOT_REQUIRED or ConsentStatus.OBTAINED;

    private void OnConsentInfoUpdateSuccess()
    {
        var available = _gdpr.ConsentIsAvailable();
        Log.Info($"GDPRHelper OnConsentInfoUpdateSuccess isConsentFormAvailable: {available}");
        if (available)
        {
            LoadForm();
            return;
        }
        var status = _gdpr.GetConsentStatus();
        Log.Info($"GDPRHelper OnConsentInfoUpdateSuccess consentStatus: {status}");
        Answer(IsConsent(status));
    }

    private void LoadForm()
    {
        Log.Info("GDPRHelper LoadForm Started...");
        var callback = new PluginCallback();
        callback.Success += () =>
        {
            // Read anew after every load, since the player may have chosen in the form shown
            // before. For example, REQUIRED shows the form; if the status is OBTAINED after the
            // next load, the answer is true.
            var status = _gdpr.GetConsentStatus();
            Log.Info($"GDPRHelper OnConsentFormLoadSuccess consentStatus: {status}");
            if (status == ConsentStatus.REQUIRED)
                ShowForm();
            else
                Answer(IsConsent(status));
        };
        callback.Error += message =>
        {
            Log.Info("GDPRHelper OnConsentFormLoadFailure errorMessage: " + message);
            Answer(false);
        };
        _gdpr.LoadForm(callback);
    }

    private void ShowForm()
    {
        Log.Info("GDPRHelper ShowForm Started...");
        var callback = new PluginCallback();
        // The component reports a dismissal as an error, so this is the normal way out of the form
        // and the message may be empty.
        callback.Error += message =>
        {
            Log.Info("GDPRHelper onConsentFormDismissed errorMessage: " + message);
            // Loading again, rather than showing again, is what gets the new status checked and
            // lets the loop end.
            LoadForm();
        };
        _gdpr.ShowForm(callback);
    }

    private void Answer(bool value) => _callback?.Invoke(value);
}
