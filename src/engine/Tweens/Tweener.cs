namespace Verdance.Engine.Tweens;

/// <summary>
/// A tween of one value. Its start is read when its delay has passed (unless given), so a tween appended after another of the
/// same value carries on from where that one ends.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly ITweenMath<T> math;
    private readonly bool hasStart;
    private T start;
    private T end;

    internal Tweener(Func<T>? getter, Action<T> setter, T start, bool hasStart, T end, float duration, ITweenMath<T> math, Ease ease)
        : base(ease)
    {
        this.getter = getter;
        this.setter = setter;
        this.start = start;
        this.hasStart = hasStart;
        this.end = end;
        this.math = math;
        Duration = Math.Max(duration, 0f);
    }

    public T StartValue => start;

    public T EndValue => end;

    /// <summary>The end is an offset from the start rather than a value of its own.</summary>
    public bool IsRelative { get; internal set; }

    protected override void OnBegin()
    {
        if (!hasStart && getter is not null)
            start = getter();
        if (IsRelative)
            end = math.Add(start, end);
    }

    protected override void Apply(int loop, float fraction) => setter(math.Lerp(start, end, Progress(loop, fraction)));
}
