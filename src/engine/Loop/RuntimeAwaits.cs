namespace Verdance.Engine;

public sealed partial class Runtime
{
    /// <summary>Completes at the start of the next frame; the await resumes on the main thread.</summary>
    public Task NextFrame(int frames = 1)
    {
        var completion = new TaskCompletionSource();
        Timers.AfterFrames(frames, completion.SetResult);
        return completion.Task;
    }

    /// <summary>Completes after that many seconds of game time, or of real time when <paramref name="unscaledTime"/>.</summary>
    public Task Delay(double seconds, bool unscaledTime = false, CancellationToken cancellation = default)
    {
        var completion = new TaskCompletionSource();
        var timer = Timers.After(seconds, completion.SetResult, unscaledTime);
        if (cancellation.CanBeCanceled)
        {
            cancellation.Register(() =>
            {
                timer.Dispose();
                completion.TrySetCanceled(cancellation);
            });
        }

        return completion.Task;
    }
}
