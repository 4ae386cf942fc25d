namespace Verdance.Platform.Ads;

/// <summary>The tracking question some devices ask; nothing here asks it, so the answer is yes at once.</summary>
public sealed class AppTracking
{
    private Action<bool>? callback;

    public void Initialize(Action<bool>? callback)
    {
        this.callback = callback;
        this.callback?.Invoke(true);
    }
}
