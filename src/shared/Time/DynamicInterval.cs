using R3;

namespace Verdance.Shared;

public static class DynamicInterval
{
    /// <summary>
    /// Ticks whose period is read again from <paramref name="span"/> at the start of every period, so a setting changed
    /// meanwhile takes effect from the next tick. Disposal ends the pending period.
    /// </summary>
    public static Observable<Unit> Create(Func<TimeSpan> span, TimeProvider? timeProvider = null) =>
        Observable.Create<Unit, (Func<TimeSpan> Span, TimeProvider Time)>(
            (span, timeProvider ?? ObservableSystem.DefaultTimeProvider),
            static (observer, state) =>
            {
                var ended = false;
                ITimer? timer = null;
                timer = state.Time.CreateTimer(_ =>
                {
                    if (Volatile.Read(ref ended))
                        return;
                    observer.OnNext(Unit.Default);
                    if (!Volatile.Read(ref ended))
                        timer!.Change(state.Span(), Timeout.InfiniteTimeSpan);
                }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                timer.Change(state.Span(), Timeout.InfiniteTimeSpan);
                return Disposable.Create(() =>
                {
                    Volatile.Write(ref ended, true);
                    timer.Dispose();
                });
            });
}
