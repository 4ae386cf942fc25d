using System.Drawing;
using System.Numerics;

namespace Verdance.Shared;

/// <summary>Rectangle sums; a rectangle's minimum corner is (X, Y) and its maximum (Right, Bottom).</summary>
public static class RectExtensions
{
    public static Vector2 Abs(this Vector2 value) => Vector2.Abs(value);

    public static Vector2 DividedBy(this Vector2 value, Vector2 divisor) => value / divisor;

    public static Vector2 Max(this RectangleF rect) => new(rect.Right, rect.Bottom);

    /// <summary>
    /// Where the ray from the rectangle's centre through <paramref name="point"/> leaves the rectangle: an edge marker
    /// pointing at something off screen. A point at the centre gives the centre.
    /// </summary>
    public static Vector2 IntersectionWithRayFromCenter(this RectangleF rect, Vector2 point)
    {
        var center = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var d = point - center;
        if (d == Vector2.Zero)
            return center;
        var tx = (rect.Right - center.X) / MathF.Abs(d.X);
        var ty = (rect.Bottom - center.Y) / MathF.Abs(d.Y);
        return tx < ty
            ? new Vector2(d.X > 0f ? rect.Right : rect.X, center.Y + d.Y * tx)
            : new Vector2(center.X + d.X * ty, d.Y > 0f ? rect.Bottom : rect.Y);
    }
}
