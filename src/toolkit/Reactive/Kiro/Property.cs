namespace Kiro.Reactive;

/// <summary>
/// A light observable value: setting a different value tells the handlers, when the filter accepts it. Subscribing gives the
/// property itself as the disposable, so ending any subscription ends them all.
/// </summary>
public sealed class Property<T> : ISelector<T>, IDisposable
{
    private static readonly Func<T, bool> AcceptAll = static _ => true;

    private T? _value;
    private Action<T>? _OnValueChange;
    private Func<T, bool> _predicate = AcceptAll;

    public Property()
    {
    }

    public Property(T value) => _value = value;

    public T? Value
    {
        get => _value;
        set => TryPublish(value!);
    }

    public bool TryPublish(T value)
    {
        if (EqualityComparer<T>.Default.Equals(_value!, value))
            return false;
        _value = value;
        if (_predicate(value))
            _OnValueChange?.Invoke(value);
        return true;
    }

    public IDisposable Subscribe(Action<T> handler)
    {
        _OnValueChange += handler;
        return this;
    }

    /// <summary>Tells the handlers only of values the predicate accepts; replaces any earlier predicate.</summary>
    public Property<T> Where(Func<T, bool> predicate)
    {
        _predicate = predicate;
        return this;
    }

    /// <summary>A property fed with the selector's result whenever this one tells its handlers.</summary>
    public Property<TSelector> Select<TSelector>(Func<T, TSelector> selector)
    {
        var selected = new Property<TSelector>();
        _OnValueChange += value => selected.TryPublish(selector(value));
        return selected;
    }

    public void Dispose()
    {
        _value = default;
        _OnValueChange = null;
    }
}
