namespace Vantor.UserMessagingPlatform;

/// <summary>The answer to one request of the consent component; a new one serves each request.</summary>
public sealed class PluginCallback
{
    public event Action? Success;

    public event Action<string>? Error;

    public void OnSuccess() => Success?.Invoke();

    public void OnError(string errorMessage) => Error?.Invoke(errorMessage);
}
