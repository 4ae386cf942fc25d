/*
 * Gives timer tests a hand-driven clock: CreateTimer records a due time against Now, and Advance
 * fires what falls due on the way to the new time. Callbacks run synchronously inside Advance, on
 * the caller's thread. A timer with no due time is idle and is not counted as pending.
 */
namespace Verdance.Toolkit.Tests;

/// <summary>A clock that moves only when the test advances it, so timer tests never wait on real time.</summary>
public sealed class ManualTime : TimeProvider
{
    private readonly List<Timer> timers = [];

    public TimeSpan Now { get; private set; }

    public int PendingTimers => timers.Count(t => t.Due != null);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan span)
    {
        var end = Now + span;
        // The list is queried again after each callback, so a timer set by a callback also fires
        // if it falls due by the end. Idle timers drop out because a null Due compares false.
        while (timers.Where(t => t.Due <= end).OrderBy(t => t.Due).FirstOrDefault() is { } next)
        {
            // The clock stops at each due time first, so a timer started in the callback counts
            // from there and not from the end of the span.
            Now = next.Due!.Value;
            // Cleared before firing, so that a callback may set the timer again without losing the
            // new due time.
            next.Due = null;
            next.Fire();
        }
        Now = end;
    }

    private sealed class Timer(ManualTime time, TimerCallback callback, object? state) : ITimer
    {
        public TimeSpan? Due { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // A zero due time does not fire here; it waits for the next Advance, even one of zero
            // length.
            Due = dueTime == Timeout.InfiniteTimeSpan ? null : time.Now + dueTime;
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose() => Due = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
