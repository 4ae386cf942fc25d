namespace Vantor.UserMessagingPlatform;

/// <summary>Consent on a desktop: the game sends nothing anywhere, so consent is not required and no form is shown.</summary>
public sealed class LocalConsentComponent : IConsentComponent
{
    public void requestConsentInfoUpdate(INativeConsentCallback callback) => callback.onSuccess();

    public bool isConsentFormAvailable() => false;

    public int getConsentStatus() => (int)ConsentStatus.NOT_REQUIRED;

    public void loadForm(INativeConsentCallback callback) => callback.onError("no consent form on this device");

    public void show(INativeConsentCallback callback) => callback.onError("no consent form on this device");
}
