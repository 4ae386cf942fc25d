namespace Verdance.Engine;

public readonly record struct GradientColorKey(float Time, Color Color);

public readonly record struct GradientAlphaKey(float Time, float Alpha);

public enum GradientMode
{
    /// <summary>Colours blend linearly between keys.</summary>
    Blend,

    /// <summary>Each key's colour holds from the key before it up to its own time.</summary>
    Fixed,
}

/// <summary>
/// Colours over a range from 0 to 1: colour keys and alpha keys are read separately and combined. Outside the first and last
/// key the colour stays at theirs; without alpha keys the colour is opaque.
/// </summary>
public sealed class Gradient
{
    private readonly GradientColorKey[] colorKeys;
    private readonly GradientAlphaKey[] alphaKeys;

    public Gradient(IEnumerable<GradientColorKey> colorKeys, IEnumerable<GradientAlphaKey>? alphaKeys = null, GradientMode mode = GradientMode.Blend)
    {
        this.colorKeys = [.. colorKeys.OrderBy(k => k.Time)];
        this.alphaKeys = [.. (alphaKeys ?? []).OrderBy(k => k.Time)];
        Mode = mode;
    }

    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    public GradientMode Mode { get; }

    public Color Evaluate(float time)
    {
        var colour = colorKeys.Length == 0 ? Color.White : Sample(colorKeys, time, static k => k.Time, static k => k.Color,
            static (a, b, t) => Color.Lerp(a, b, t));
        var alpha = alphaKeys.Length == 0 ? 1f : Sample(alphaKeys, time, static k => k.Time, static k => k.Alpha,
            static (a, b, t) => a + (b - a) * t);
        return colour.WithAlpha(alpha);
    }

    private T Sample<TKey, T>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, T> valueOf, Func<T, T, float, T> lerp)
    {
        if (time <= timeOf(keys[0]))
            return valueOf(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            var t1 = timeOf(keys[i]);
            if (time > t1)
                continue;
            if (Mode == GradientMode.Fixed)
                return valueOf(keys[i]);
            var t0 = timeOf(keys[i - 1]);
            return lerp(valueOf(keys[i - 1]), valueOf(keys[i]), t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
        }
        return valueOf(keys[^1]);
    }
}
