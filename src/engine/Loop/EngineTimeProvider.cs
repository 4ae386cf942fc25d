/*
 * Gives timers and timestamps the clock of the runtime current on the calling thread. A timer made
 * there keeps that runtime and queues one entry at a time in its TimerQueue, so callbacks run
 * inside that queue's frame pass rather than on a pool thread. Each firing of a periodic timer
 * queues the next.
 */
namespace Verdance.Engine;

/// <summary>
/// Real time for the reactive library's timers, read from the runtime's unscaled clock so the headless host can step it.
/// Timers created away from any runtime fall back to the system clock.
/// </summary>
internal sealed class EngineTimeProvider : TimeProvider
{
    public static readonly EngineTimeProvider Instance = new();

    /// <summary>
    /// Timestamps count ticks of 100 ns, so 1.5 s of unscaled time reads as 15,000,000.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() =>
        Runtime.CurrentOrNull is { } runtime ? (long)(runtime.Time.UnscaledTime * TimeSpan.TicksPerSecond) : System.GetTimestamp() * TimeSpan.TicksPerSecond / System.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => Runtime.CurrentOrNull?.Platform.UtcNow ?? System.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        Runtime.CurrentOrNull is { } runtime
            ? new EngineTimer(runtime, callback, state, dueTime, period)
            : System.CreateTimer(callback, state, dueTime, period);

    private sealed class EngineTimer : ITimer
    {
        private readonly Runtime runtime;
        private readonly TimerCallback callback;
        private readonly object? state;
        private IDisposable? scheduled;
        private TimeSpan period;
        private bool disposed;

        public EngineTimer(Runtime runtime, TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            this.runtime = runtime;
            this.callback = callback;
            this.state = state;
            Change(dueTime, period);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (disposed)
                return false;
            // Cancels the pending entry first, so that the old due time cannot fire alongside the
            // new one.
            scheduled?.Dispose();
            this.period = period;
            // An infinite due time leaves the timer idle until another Change; zero still waits
            // for a queue pass.
            scheduled = dueTime == Timeout.InfiniteTimeSpan ? null : runtime.Timers.After(dueTime.TotalSeconds, Fire, unscaledTime: true);
            return true;
        }

        public void Dispose()
        {
            disposed = true;
            scheduled?.Dispose();
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }

        private void Fire()
        {
            if (disposed)
                return;
            // Queued before the callback, so a Change or Dispose inside it cancels this entry. The
            // period counts from the current frame's clock: due at 1.0 s but fired at 1.2 s, a 1 s
            // timer is next due at 2.2 s. A zero or infinite period fires once.
            if (period > TimeSpan.Zero && period != Timeout.InfiniteTimeSpan)
                scheduled = runtime.Timers.After(period.TotalSeconds, Fire, unscaledTime: true);
            callback(state);
        }
    }
}
