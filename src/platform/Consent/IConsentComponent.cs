namespace Vantor.UserMessagingPlatform;

/// <summary>
/// The native consent component: the outside piece behind the consent flow. Its callbacks may come on any thread; a form's
/// dismissal is reported as an error, whose message may be empty.
/// </summary>
public interface IConsentComponent
{
    void requestConsentInfoUpdate(INativeConsentCallback callback);

    bool isConsentFormAvailable();

    int getConsentStatus();

    void loadForm(INativeConsentCallback callback);

    void show(INativeConsentCallback callback);
}

/// <summary>The callback interface of the native consent component.</summary>
public interface INativeConsentCallback
{
    void onSuccess();

    void onError(string errorMessage);
}
