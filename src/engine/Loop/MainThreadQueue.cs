using System.Collections.Concurrent;

namespace Verdance.Engine;

/// <summary>Work handed to the main thread from anywhere; it runs once a frame, in the order posted.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public void Post(Action action) => queue.Enqueue((static s => ((Action)s!)(), action));

    public void Post(SendOrPostCallback callback, object? state) => queue.Enqueue((callback, state));

    internal void Run()
    {
        // Only what was posted before this pass began: work that posts more waits for the next frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
