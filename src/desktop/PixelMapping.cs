using System.Drawing;
using System.Numerics;

namespace Verdance.Desktop;

/// <summary>
/// SDL speaks in window points from the top-left; the engine speaks in pixels from the bottom-left. On a high-density display
/// one point is several pixels.
/// </summary>
internal static class PixelMapping
{
    public static Vector2 PointToPixel(float x, float y, float density, int heightInPixels) =>
        new(x * density, heightInPixels - y * density);

    /// <summary>Fingers come as fractions of the window.</summary>
    public static Vector2 FingerToPixel(float x, float y, int widthInPixels, int heightInPixels) =>
        new(x * widthInPixels, (1f - y) * heightInPixels);

    public static RectangleF SafeAreaToPixels(Rectangle points, float density, int widthInPixels, int heightInPixels)
    {
        if (points.Width <= 0 || points.Height <= 0)
            return new RectangleF(0, 0, widthInPixels, heightInPixels);
        var left = Math.Clamp(points.X * density, 0f, widthInPixels);
        var right = Math.Clamp(points.Right * density, left, widthInPixels);
        var top = Math.Clamp(points.Y * density, 0f, heightInPixels);
        var bottom = Math.Clamp(points.Bottom * density, top, heightInPixels);
        return new RectangleF(left, heightInPixels - bottom, right - left, bottom - top);
    }
}
