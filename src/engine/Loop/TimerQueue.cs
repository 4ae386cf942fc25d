namespace Verdance.Engine;

/// <summary>
/// Callbacks due after a number of frames or seconds. Timers due at the same moment fire in the order they were set, and a
/// timer set by a firing callback waits for a later pass. A timer belongs to a scene, by default the one new objects go to
/// when it is set, and ends unfired when that scene unloads; one given the persistent scene outlives every load.
/// </summary>
public sealed class TimerQueue
{
    private readonly PriorityQueue<Entry, (double Due, long Order)> scaled = new();
    private readonly PriorityQueue<Entry, (double Due, long Order)> unscaled = new();
    private readonly PriorityQueue<Entry, (double Due, long Order)> frames = new();
    private readonly GameTime time;
    private readonly SceneManager scenes;
    private long order;

    internal TimerQueue(GameTime time, SceneManager scenes)
    {
        this.time = time;
        this.scenes = scenes;
    }

    /// <summary>
    /// Calls back after <paramref name="seconds"/> of game time, or of real time when <paramref name="unscaledTime"/>, unless
    /// <paramref name="scene"/> (by default the scene new objects go to now) has unloaded by then.
    /// </summary>
    public IDisposable After(double seconds, Action callback, bool unscaledTime = false, Scene? scene = null)
    {
        var entry = new Entry(callback, scene ?? scenes.SceneForNewObjects);
        if (unscaledTime)
            unscaled.Enqueue(entry, (time.UnscaledTime + Math.Max(0, seconds), order++));
        else
            scaled.Enqueue(entry, (time.Time + Math.Max(0, seconds), order++));
        return entry;
    }

    /// <summary>Calls back at the start of the frame <paramref name="count"/> frames from now (1: the next frame).</summary>
    public IDisposable AfterFrames(int count, Action callback, Scene? scene = null)
    {
        var entry = new Entry(callback, scene ?? scenes.SceneForNewObjects);
        frames.Enqueue(entry, (time.FrameCount + Math.Max(1, count), order++));
        return entry;
    }

    /// <summary>Calls back every <paramref name="seconds"/> until disposed.</summary>
    public IDisposable Every(double seconds, Action callback, bool unscaledTime = false, Scene? scene = null)
    {
        if (seconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A repeating timer needs a period above zero.");
        var repeating = new Repeating(this, seconds, callback, unscaledTime, scene ?? scenes.SceneForNewObjects);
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

    /// <summary>Drops the timers of a scene that has unloaded, and what their callbacks hold with them.</summary>
    internal void EndScene(Scene scene)
    {
        foreach (var queue in (ReadOnlySpan<PriorityQueue<Entry, (double Due, long Order)>>)[frames, unscaled, scaled])
        {
            var kept = queue.UnorderedItems.Where(item => !item.Element.Cancelled && !ReferenceEquals(item.Element.Scene, scene)).ToList();
            if (kept.Count == queue.Count)
                continue;
            foreach (var (entry, _) in queue.UnorderedItems)
            {
                if (ReferenceEquals(entry.Scene, scene))
                    entry.Cancelled = true;
            }
            queue.Clear();
            queue.EnqueueRange(kept);
        }
    }

    private static void Fire(PriorityQueue<Entry, (double Due, long Order)> queue, double now, long limit)
    {
        while (queue.TryPeek(out var entry, out var key) && key.Due <= now && key.Order < limit)
        {
            queue.Dequeue();
            // Set for a scene that had already unloaded (by a callback of its unloading).
            if (entry.Cancelled || !entry.Scene.IsLoaded)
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

    private sealed class Entry(Action callback, Scene scene) : IDisposable
    {
        public Action Callback { get; } = callback;

        public Scene Scene { get; } = scene;

        public bool Cancelled { get; set; }

        public void Dispose() => Cancelled = true;
    }

    private sealed class Repeating(TimerQueue queue, double period, Action callback, bool unscaledTime, Scene scene) : IDisposable
    {
        private IDisposable? next;
        private bool disposed;

        public void Schedule() => next = queue.After(period, Tick, unscaledTime, scene);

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
