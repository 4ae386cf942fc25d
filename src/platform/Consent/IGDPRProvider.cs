namespace Vantor.UserMessagingPlatform;

/// <summary>The device's privacy-consent facility as the consent flow uses it.</summary>
public interface IGDPRProvider
{
    void UpdateConsentInfo(PluginCallback callback);

    bool ConsentIsAvailable();

    ConsentStatus GetConsentStatus();

    void LoadForm(PluginCallback callback);

    void ShowForm(PluginCallback callback);
}
