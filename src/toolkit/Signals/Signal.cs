namespace Verdance.Toolkit;

/// <summary>
/// An event hub without a value. The handler list is replaced whole on every change, so an invocation runs the handlers that
/// were registered when it started, whatever they subscribe or end meanwhile.
/// </summary>
public sealed class Signal : IDisposable
{
    private static readonly Action Nothing = static () => { };

    private Action[]? action;

    /// <summary>A signal whose list starts with a handler that does nothing, so it never falls empty.</summary>
    public Signal() => action = [Nothing];

    public Signal(Action? action) => this.action = action == null ? null : [action];

    public void Invoke()
    {
        var handlers = action;
        if (handlers == null)
            return;
        foreach (var handler in handlers)
            handler();
    }

    public SignalSubscription Subscribe(Action handler)
    {
        action = HandlerList.Append(action, handler);
        return new SignalSubscription(() => action = HandlerList.RemoveLast(action, handler));
    }

    /// <summary>Drops every handler; a later subscription starts a new list.</summary>
    public void Dispose() => action = null;
}
