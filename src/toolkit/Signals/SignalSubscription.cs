namespace Verdance.Toolkit;

/// <summary>
/// A registration on a signal; disposing it takes the handler off again. Only the first disposal counts: a subscription tied
/// to an entity is disposed again when the entity goes, and must not then take off another registration of the same handler.
/// </summary>
public sealed class SignalSubscription(Action? onDispose) : IDisposable
{
    private Action? onDispose = onDispose;

    public void Dispose()
    {
        var action = onDispose;
        onDispose = null;
        action?.Invoke();
    }
}
