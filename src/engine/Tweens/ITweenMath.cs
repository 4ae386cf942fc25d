/*
 * Blends tween values by linear interpolation and by addition, with one stateless class per
 * supported type. TweenMath.For picks the blend from the type argument alone and throws when none
 * matches. The choice is cached per type, so callers of one type share a single instance.
 */
using System.Numerics;

namespace Verdance.Engine.Tweens;

/// <summary>How a tween blends values of one type. The progress is not clamped, so overshooting eases and incremental loops work.</summary>
public interface ITweenMath<T>
{
    T Lerp(T from, T to, float progress);

    T Add(T a, T b);
}

internal sealed class FloatMath : ITweenMath<float>
{
    /// <summary>
    /// Progress outside 0 to 1 extrapolates: from 10 to 20, 1.2 gives 22 and -0.1 gives 9.
    /// </summary>
    public float Lerp(float from, float to, float p) => from + (to - from) * p;

    public float Add(float a, float b) => a + b;
}

internal sealed class Vector2Math : ITweenMath<Vector2>
{
    public Vector2 Lerp(Vector2 from, Vector2 to, float p) => from + (to - from) * p;

    public Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal sealed class Vector3Math : ITweenMath<Vector3>
{
    public Vector3 Lerp(Vector3 from, Vector3 to, float p) => from + (to - from) * p;

    public Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal sealed class Vector4Math : ITweenMath<Vector4>
{
    public Vector4 Lerp(Vector4 from, Vector4 to, float p) => from + (to - from) * p;

    public Vector4 Add(Vector4 a, Vector4 b) => a + b;
}

internal sealed class ColorMath : ITweenMath<Color>
{
    /// <summary>
    /// Alpha is blended like the other channels, and no result is clamped here.
    /// </summary>
    public Color Lerp(Color a, Color b, float p) =>
        new(a.R + (b.R - a.R) * p, a.G + (b.G - a.G) * p, a.B + (b.B - a.B) * p, a.A + (b.A - a.A) * p);

    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}

/// <summary>The blend for each value type tweens support out of the box.</summary>
public static class TweenMath
{
    public static ITweenMath<T> For<T>() => Cache<T>.Instance
        ?? throw new NotSupportedException($"No tween blend for {typeof(T).Name}; pass an ITweenMath<{typeof(T).Name}>.");

    private static class Cache<T>
    {
        /// <summary>
        /// Evaluated once per T. The cast to object gives the branches a common type; an unlisted
        /// T, such as double, leaves null, which For turns into its exception.
        /// </summary>
        public static readonly ITweenMath<T>? Instance = (typeof(T) == typeof(float) ? new FloatMath()
            : typeof(T) == typeof(Vector2) ? new Vector2Math()
            : typeof(T) == typeof(Vector3) ? new Vector3Math()
            : typeof(T) == typeof(Vector4) ? new Vector4Math()
            : typeof(T) == typeof(Color) ? (object)new ColorMath()
            : null) as ITweenMath<T>;
    }
}
