namespace Verdance.Engine;

/// <summary>A key of a curve: its value at a time, and the slopes (value per time unit) arriving and leaving.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A curve through keys, cubic Hermite between neighbours using their tangents; an infinite tangent holds the left key's value
/// (a step). Outside the first and last key the curve stays at their values.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time)
            return last.Value;
        var hi = 1;
        var lo = keys.Length - 1;
        while (hi < lo)
        {
            var mid = (hi + lo) / 2;
            if (keys[mid].Time < time)
                hi = mid + 1;
            else
                lo = mid;
        }
        var k0 = keys[hi - 1];
        var k1 = keys[hi];
        if (float.IsInfinity(k0.OutTangent) || float.IsInfinity(k1.InTangent))
            return k0.Value;
        var dt = k1.Time - k0.Time;
        var s = (time - k0.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * k0.Value
            + (s3 - 2f * s2 + s) * k0.OutTangent * dt
            + (-2f * s3 + 3f * s2) * k1.Value
            + (s3 - s2) * k1.InTangent * dt;
    }
}
