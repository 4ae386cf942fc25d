/*
 * Passes the consent flow's calls to the native component, wrapping each PluginCallback in an
 * AndroidPluginCallback. Without a component, no form is available, the status is UNKNOWN and
 * requests raise no callback.
 */
namespace Vantor.UserMessagingPlatform;

/// <summary>The consent flow's provider over the device's native consent component.</summary>
public sealed class AndroidGDPRProvider(IConsentComponent? _helperObject) : IGDPRProvider
{
    public void UpdateConsentInfo(PluginCallback callback) => _helperObject?.requestConsentInfoUpdate(new AndroidPluginCallback(callback));

    public bool ConsentIsAvailable() => _helperObject?.isConsentFormAvailable() ?? false;

    /// <summary>
    /// The cast checks nothing: the component's 3 becomes OBTAINED by number alone.
    /// </summary>
    public ConsentStatus GetConsentStatus() => _helperObject is null ? ConsentStatus.UNKNOWN : (ConsentStatus)_helperObject.getConsentStatus();

    public void LoadForm(PluginCallback callback) => _helperObject?.loadForm(new AndroidPluginCallback(callback));

    public void ShowForm(PluginCallback callback) => _helperObject?.show(new AndroidPluginCallback(callback));

    public override string ToString() => "AndroidGDPRProvider";
}
