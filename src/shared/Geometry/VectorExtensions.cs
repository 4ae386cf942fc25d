using System.Numerics;
using Verdance.Engine;

namespace Verdance.Shared;

/// <summary>
/// Conversions between the map plane and the world: a map position (x, y) stands at world (x, height, y).
/// </summary>
public static class VectorExtensions
{
    private const float DegreesPerRadian = 57.29578f;
    private const float RadiansPerDegree = 0.017453292f;

    public static Vector2 ToVector2(this Vector3 value) => new(value.X, value.Z);

    public static Vector3 ToVector3(this Vector2 value) => new(value.X, 0f, value.Y);

    public static Vector2 ToVector2(this Vector3 value, Axis upDirection) => upDirection switch
    {
        Axis.X => new Vector2(value.Z, value.Y),
        Axis.Z => new Vector2(value.X, value.Y),
        _ => new Vector2(value.X, value.Z),
    };

    public static Vector3 ToVector3(this Vector2 value, Axis upDirection) => upDirection switch
    {
        Axis.X => new Vector3(0f, value.X, value.Y),
        Axis.Z => new Vector3(value.X, value.Y, 0f),
        _ => new Vector3(value.X, 0f, value.Y),
    };

    /// <summary>A screen position in pixels as fractions of the screen's width and height.</summary>
    public static Vector2 NormalizedFromScreen(this Vector2 position, Vector2 screenSize) => position / screenSize;

    /// <summary>A screen position in pixels as fractions of the running engine's screen.</summary>
    public static Vector2 NormalizedFromScreen(this Vector2 position)
    {
        var screen = Runtime.Current.Screen;
        return position.NormalizedFromScreen(new Vector2(screen.Width, screen.Height));
    }

    /// <summary>
    /// The heading of a map direction: degrees from the map's +y axis, positive toward +x, from -180 to 180. (1, 0) is 90,
    /// (-1, 0) is -90, (0, -1) is 180 and the zero vector 0.
    /// </summary>
    public static float Angle(this Vector2 value)
    {
        var up = Vector2.UnitY;
        var norm = MathF.Sqrt(value.LengthSquared() * up.LengthSquared());
        if (norm < 1e-15f)
            return 0f;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(value, up) / norm, -1f, 1f)) * DegreesPerRadian;
        return value.X * up.Y - value.Y * up.X >= 0f ? angle : -angle;
    }

    /// <summary>The vector turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 value, float degrees)
    {
        var a = degrees * RadiansPerDegree;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(value.X * cos - value.Y * sin, value.X * sin + value.Y * cos);
    }
}
