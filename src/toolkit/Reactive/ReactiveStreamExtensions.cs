using R3;

namespace Verdance.Toolkit;

public static class ReactiveStreamExtensions
{
    /// <summary>
    /// The stream without its first value. A reactive value hands its current value to each new subscriber at once, so this
    /// leaves only its later changes.
    /// </summary>
    public static Observable<T> PreventEmissionOnSubscription<T>(this Observable<T> source) => source.Skip(1);

    /// <summary>
    /// Runs <paramref name="onNext"/> now, as the first update done by hand at set-up, and gives the stream without the first
    /// value that would have repeated it.
    /// </summary>
    public static Observable<T> ReplaceFirst<T>(this Observable<T> source, Action onNext)
    {
        onNext();
        return source.Skip(1);
    }

    /// <summary>
    /// Passes each value on after its own wait, read from <paramref name="span"/> when the value arrives, so a value may
    /// overtake an earlier one. Completion and errors are not passed on.
    /// </summary>
    public static Observable<T> Delay<T>(this Observable<T> source, Func<TimeSpan> span, TimeProvider? timeProvider = null) =>
        Observable.Create<T, (Observable<T> Source, Func<TimeSpan> Span, TimeProvider Time)>(
            (source, span, timeProvider ?? ObservableSystem.DefaultTimeProvider),
            static (observer, state) =>
            {
                var timers = new HashSet<ITimer>();
                var gate = new object();
                var ended = false;
                var subscription = state.Source.Subscribe(value =>
                {
                    ITimer? timer = null;
                    lock (gate)
                    {
                        if (ended)
                            return;
                        timer = state.Time.CreateTimer(_ =>
                        {
                            lock (gate)
                            {
                                if (ended || !timers.Remove(timer!))
                                    return;
                            }
                            timer!.Dispose();
                            observer.OnNext(value);
                        }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                        timers.Add(timer);
                    }
                    timer.Change(state.Span(), Timeout.InfiniteTimeSpan);
                });
                return Disposable.Create(() =>
                {
                    subscription.Dispose();
                    ITimer[] pending;
                    lock (gate)
                    {
                        ended = true;
                        pending = [.. timers];
                        timers.Clear();
                    }
                    foreach (var timer in pending)
                        timer.Dispose();
                });
            });
}
