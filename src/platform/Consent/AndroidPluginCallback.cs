namespace Vantor.UserMessagingPlatform;

/// <summary>Hands the native component's answers to the flow's callback.</summary>
public sealed class AndroidPluginCallback(PluginCallback _callback) : INativeConsentCallback
{
    public void onSuccess() => _callback.OnSuccess();

    public void onError(string errorMessage) => _callback.OnError(errorMessage);
}
