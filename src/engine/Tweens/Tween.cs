namespace Verdance.Engine.Tweens;

/// <summary>
/// Something that changes over time under a <see cref="TweenRunner"/>: it waits its delay, plays its loops, then completes.
/// A tween keeps running whatever the activity of the objects it changes; kill it (or kill by target) when they go.
/// </summary>
/// <remarks>
/// Callbacks: OnStart once, when the delay has passed; OnUpdate after every change; OnStepComplete at the end of each loop;
/// OnComplete at the end of the last; OnKill whenever the tween ends, completed or not. A tween placed in a
/// <see cref="Sequence"/> is played by it and is no longer controlled on its own.
/// </remarks>
public abstract class Tween
{
    private float elapsed;
    private bool started;
    private Action? onStart;
    private Action? onUpdate;
    private Action? onStepComplete;
    private Action? onComplete;
    private Action? onKill;

    internal Tween(Ease ease) => EaseKind = ease;

    public float Delay { get; internal set; }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; internal set; }

    /// <summary>How many times the tween plays; -1 forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease EaseKind { get; internal set; }

    public AnimationCurve? EaseCurve { get; internal set; }

    /// <summary>Plays in real time, so pausing the game or slowing its clock does not slow it.</summary>
    public bool IgnoresTimeScale { get; internal set; }

    /// <summary>The object the tween changes, for killing all tweens of an object at once.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once killed or finished.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed => elapsed;

    internal Sequence? Parent { get; set; }

    /// <summary>The scene new objects went to when the tween was made; none for a runner of no runtime.</summary>
    internal Scene? Scene { get; set; }

    internal bool HasStarted => started;

    /// <summary>The delay plus every loop; infinite for endless loops.</summary>
    internal float Span => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Math.Max(Loops, 1);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Jumps to the end value, calls OnComplete, and ends the tween. An endless tween ends at the end of its current loop.</summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null)
            return;
        if (!IsComplete)
        {
            if (Loops >= 0)
            {
                Goto(Span);
            }
            else
            {
                Begin();
                var loop = Duration > 0f ? (int)(Math.Max(elapsed - Delay, 0f) / Duration) : 0;
                Apply(loop, 1f);
                onUpdate?.Invoke();
                IsComplete = true;
                onComplete?.Invoke();
            }
        }
        End();
    }

    /// <summary>Ends the tween: where it stands, or first jumping to its end (as <see cref="Complete"/>).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || Parent is not null)
            return;
        if (complete)
            Complete();
        else
            End();
    }

    internal void SetOnStart(Action action) => onStart += action;

    internal void SetOnUpdate(Action action) => onUpdate += action;

    internal void SetOnStepComplete(Action action) => onStepComplete += action;

    internal void SetOnComplete(Action action) => onComplete += action;

    internal void SetOnKill(Action action) => onKill += action;

    internal void ThrowIfStarted()
    {
        if (started || Parent is not null)
            throw new InvalidOperationException("A tween's settings are fixed once it has started or joined a sequence.");
    }

    internal void Advance(float delta)
    {
        if (IsActive && !IsPaused && !IsComplete)
            Goto(elapsed + delta);
    }

    /// <summary>Puts the tween at a point of its timeline, forwards or (inside a sequence) backwards.</summary>
    internal void Goto(float time)
    {
        var span = Span;
        var from = elapsed;
        time = Math.Clamp(time, 0f, span);
        elapsed = time;
        if (time < Delay)
        {
            if (started)
                Apply(0, 0f);
            IsComplete = false;
            return;
        }
        Begin();
        var loops = Math.Max(Loops, 1);
        if (Duration <= 0f)
        {
            Apply(loops - 1, 1f);
            onUpdate?.Invoke();
            Finish();
            return;
        }
        var finished = Loops >= 0 && time >= span;
        if (time < from)
        {
            IsComplete = false;
            Place(time - Delay, finished, loops);
            onUpdate?.Invoke();
            return;
        }
        var doneBefore = LoopsPassed(from - Delay, loops);
        var doneNow = LoopsPassed(time - Delay, loops);
        for (var l = doneBefore; l < doneNow; l++)
        {
            if (finished && l == loops - 1)
                break;
            Apply(l, 1f);
            onStepComplete?.Invoke();
        }
        Place(time - Delay, finished, loops);
        onUpdate?.Invoke();
        if (finished)
        {
            onStepComplete?.Invoke();
            Finish();
        }
    }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="fraction"/> of its length.</summary>
    protected abstract void Apply(int loop, float fraction);

    /// <summary>Takes the start state, when the delay has passed.</summary>
    protected virtual void OnBegin()
    {
    }

    protected virtual void OnEnd()
    {
    }

    /// <summary>The eased progress through loop <paramref name="loop"/>, which runs past 1 on incremental loops.</summary>
    protected float Progress(int loop, float fraction)
    {
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
            fraction = 1f - fraction;
        var eased = EaseCurve is { } curve ? curve.Evaluate(fraction) : Easing.Evaluate(EaseKind, fraction);
        return LoopType == LoopType.Incremental ? loop + eased : eased;
    }

    internal void End()
    {
        if (!IsActive)
            return;
        IsActive = false;
        OnEnd();
        onKill?.Invoke();
    }

    private void Begin()
    {
        if (started)
            return;
        started = true;
        OnBegin();
        onStart?.Invoke();
    }

    private void Finish()
    {
        if (IsComplete)
            return;
        IsComplete = true;
        onComplete?.Invoke();
    }

    private void Place(float active, bool finished, int loops)
    {
        if (finished)
        {
            Apply(loops - 1, 1f);
            return;
        }
        var loop = (int)(active / Duration);
        var fraction = (active - loop * Duration) / Duration;
        if (fraction <= 0f && loop > 0)
        {
            // The moment a loop ends shows that loop's end; the next one begins just after.
            loop--;
            fraction = 1f;
        }
        Apply(loop, fraction);
    }

    private int LoopsPassed(float active, int loops)
    {
        if (active < 0f)
            return 0;
        var passed = (int)(active / Duration);
        return Loops < 0 ? passed : Math.Min(passed, loops);
    }
}
