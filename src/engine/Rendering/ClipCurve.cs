namespace Verdance.Engine;

/// <summary>One key of a <see cref="ClipCurve"/>: a value at a time and the slopes leaving and entering it.</summary>
public readonly record struct ClipKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A value over time through keys, with cubic (Hermite) segments shaped by each key's slopes; before the first key and after
/// the last the end values hold. Animation clips and particle settings use it.
/// </summary>
public sealed class ClipCurve
{
    private readonly ClipKey[] keys;

    public ClipCurve(params ClipKey[] keys)
    {
        this.keys = (ClipKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<ClipKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    public static ClipCurve Constant(float value) => new(new ClipKey(0f, value));

    /// <summary>A straight line between two keys.</summary>
    public static ClipCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new ClipCurve(new ClipKey(startTime, startValue, slope, slope), new ClipKey(endTime, endValue, slope, slope));
    }

    /// <summary>Starts and ends flat: a gentle ease in and out.</summary>
    public static ClipCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new ClipKey(startTime, startValue), new ClipKey(endTime, endValue));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * span * a.OutTangent + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * span * b.InTangent;
    }
}
