namespace Verdance.Engine;

/// <summary>
/// Callbacks due after a number of frames or seconds. Timers due at the same moment fire in the order they were set, and a
/// timer set by a firing callback waits for a later pass.
/// </summary>
public sealed class TimerQueue
{
    private readonly PriorityQueue<Entry, (double Due, long Order)> scaled = new();
    private readonly PriorityQueue<Entry, (double Due, long Order)> unscaled = new();
    private readonly PriorityQueue<Entry, (double Due, long Order)> frames = new();
    private readonly GameTime time;
    private long order;

    internal TimerQueue(GameTime time) => this.time = time;

    /// <summary>Calls back after <paramref name="seconds"/> of game time, or of real time when <paramref name="unscaledTime"/>.</summary>
    public IDisposable After(double seconds, Action callback, bool unscaledTime = false)
    {
        var entry = new Entry(callback);
        if (unscaledTime)
            unscaled.Enqueue(entry, (time.UnscaledTime + Math.Max(0, seconds), order++));
        else
            scaled.Enqueue(entry, (time.Time + Math.Max(0, seconds), order++));
        return entry;
    }

    /// <summary>Calls back at the start of the frame <paramref name="count"/> frames from now (1: the next frame).</summary>
    public IDisposable AfterFrames(int count, Action callback)
    {
        var entry = new Entry(callback);
        frames.Enqueue(entry, (time.FrameCount + Math.Max(1, count), order++));
        return entry;
    }

    /// <summary>Calls back every <paramref name="seconds"/> until disposed.</summary>
    public IDisposable Every(double seconds, Action callback, bool unscaledTime = false)
    {
        if (seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A repeating timer needs a period above zero.");
        var repeating = new Repeating(this, seconds, callback, unscaledTime);
        repeating.Schedule();
        return repeating;
    }

    internal void Run()
    {
        var limit = order;
        Fire(frames, time.FrameCount, limit);
        Fire(unscaled, time.UnscaledTime, limit);
        Fire(scaled, time.Time, limit);
    }

    private static void Fire(PriorityQueue<Entry, (double Due, long Order)> queue, double now, long limit)
    {
        while (queue.TryPeek(out var entry, out var key) && key.Due <= now && key.Order < limit)
        {
            queue.Dequeue();
            if (entry.Cancelled)
                continue;
            entry.Cancelled = true;
            try
            {
                entry.Callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private sealed class Entry(Action callback) : IDisposable
    {
        public Action Callback { get; } = callback;

        public bool Cancelled { get; set; }

        public void Dispose() => Cancelled = true;
    }

    private sealed class Repeating(TimerQueue queue, double period, Action callback, bool unscaledTime) : IDisposable
    {
        private IDisposable? next;
        private bool disposed;

        public void Schedule() => next = queue.After(period, Tick, unscaledTime);

        public void Dispose()
        {
            disposed = true;
            next?.Dispose();
        }

        private void Tick()
        {
            if (disposed)
                return;
            Schedule();
            callback();
        }
    }
}
