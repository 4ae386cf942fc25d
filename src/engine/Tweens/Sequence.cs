namespace Verdance.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid on one timeline and played as one tween. Build it before it starts: appending after the first
/// update is refused. A callback fires when the timeline passes its time going forwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private readonly List<(float Time, Action Callback)> callbacks = [];
    private float lastStart;
    private float lastTime = -1f;
    private float lastPlaced;
    private int lastLoop = -1;

    internal Sequence(Ease ease)
        : base(ease)
    {
    }

    /// <summary>Places the tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places the tween at the same time as the last one appended or inserted.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Places the tween at a time of the sequence, in seconds from its start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ThrowIfStarted();
        if (tween.Parent is not null || !tween.IsActive || tween.HasStarted)
            throw new InvalidOperationException("Only a fresh tween can join a sequence.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("An endless tween cannot be part of a sequence.");
        tween.Parent = this;
        entries.Add(new Entry(Math.Max(time, 0f), tween));
        lastStart = Math.Max(time, 0f);
        Duration = Math.Max(Duration, lastStart + tween.Span);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        Duration += Math.Max(seconds, 0f);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ThrowIfStarted();
        callbacks.Add((Math.Max(time, 0f), callback));
        Duration = Math.Max(Duration, time);
        return this;
    }

    protected override void Apply(int loop, float fraction)
    {
        var time = Progress(loop, fraction) * Duration;
        if (LoopType == LoopType.Incremental)
            time -= loop * Duration;
        if (loop != lastLoop)
        {
            var forwards = LoopType != LoopType.Yoyo || loop % 2 == 0;
            lastTime = forwards ? -1f : float.PositiveInfinity;
            lastLoop = loop;
        }
        // Rewinding goes last-placed first, so that of two tweens of one value the earlier one's state is what remains.
        if (time >= lastPlaced)
        {
            for (var i = 0; i < entries.Count; i++)
                Place(entries[i], time);
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
                Place(entries[i], time);
        }
        lastPlaced = time;
        for (var i = 0; i < callbacks.Count; i++)
            if (callbacks[i].Time > lastTime && callbacks[i].Time <= time)
                callbacks[i].Callback();
        lastTime = time;
    }

    protected override void OnEnd()
    {
        foreach (var entry in entries)
        {
            entry.Tween.Parent = null;
            entry.Tween.End();
        }
    }

    private static void Place(Entry entry, float time)
    {
        // A child already standing where the timeline puts it is left alone, so that it does not overwrite a neighbour
        // that shares its value.
        var tween = entry.Tween;
        var local = Math.Clamp(time - entry.Start, 0f, tween.Span);
        if (tween.HasStarted ? tween.Elapsed == local : time < entry.Start)
            return;
        tween.Goto(local);
    }

    private readonly record struct Entry(float Start, Tween Tween);
}
