namespace Kiro.Reactive;

public static class ReactiveExtensions
{
    public static T AddTo<T>(this T disposable, Disposables disposables) where T : IDisposable
    {
        disposables.Add(disposable);
        return disposable;
    }

    /// <summary>
    /// A property fed once per frame with <paramref name="func"/> of the object, so its handlers run in the frame in which the
    /// observed result changes.
    /// </summary>
    public static Property<TSelector> Observe<TObj, TSelector>(this TObj obj, Func<TObj, TSelector> func)
    {
        var property = new Property<TSelector>();
        ObservableDispatcher.Default.Add(() => property.TryPublish(func(obj)));
        return property;
    }
}
