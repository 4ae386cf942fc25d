namespace Verdance.Toolkit;

/// <summary>An event hub that carries one value; it behaves as <see cref="Signal"/> does.</summary>
public sealed class Signal<T> : IDisposable
{
    private Action<T>[]? action;

    /// <summary>A signal whose list starts with a handler that does nothing, so it never falls empty.</summary>
    public Signal() => action = [static _ => { }];

    public Signal(Action<T>? action) => this.action = action == null ? null : [action];

    public void Invoke(T value)
    {
        var handlers = action;
        if (handlers == null)
            return;
        foreach (var handler in handlers)
            handler(value);
    }

    public SignalSubscription Subscribe(Action<T> handler)
    {
        action = HandlerList.Append(action, handler);
        return new SignalSubscription(() => action = HandlerList.RemoveLast(action, handler));
    }

    /// <summary>Drops every handler; a later subscription starts a new list.</summary>
    public void Dispose() => action = null;
}
