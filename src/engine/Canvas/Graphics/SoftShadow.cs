using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// Soft shadows of rounded rectangles drawn from small blurred images, made once and stretched. A blur mask made afresh
/// costs far more than drawing an image, and it is made afresh whenever a panel moves or scales on GL: every frame of a
/// window sliding in or of the loading panel breathing. Away from its corners a blurred rounded rectangle is flat along
/// each side, so one image per corner radius, blur and scale serves every rectangle wide and tall enough, stretched across
/// its middle; a side too short for that is made at its own length. The image holds only coverage, and the paint's colour
/// tints it.
/// </summary>
public static class SoftShadow
{
    /// <summary>
    /// Images kept at once. A screen's shadows come from a handful of styles; sides too short to stretch add one image a
    /// length, so the least recently drawn goes when this many are kept.
    /// </summary>
    public const int Capacity = 32;

    /// <summary>
    /// Device scales are rounded to this step, so a panel scaling in draws a few images scaled, not one a frame. Scaled by
    /// at most half a step, an image is still the blur it stands for to a few levels of 255.
    /// </summary>
    private const float ScaleStep = 1f / 32f;

    /// <summary>Below this blur in device pixels the mask filter is cheap and the image's resampling would show.</summary>
    private const float SmallestSigma = 2f;

    /// <summary>
    /// How many pixels of flat middle a stretched image keeps. Skia draws a patch cut from a single pixel of an image as a
    /// plain colour, which leaves out the tint.
    /// </summary>
    private const int Middle = 4;

    private static readonly Entry[] Entries = new Entry[Capacity];
    private static readonly Lock Gate = new();
    private static long uses;

    /// <summary>
    /// Draws the blurred rounded rectangle <paramref name="rect"/> (in the canvas's current frame) with the blur
    /// <paramref name="sigma"/> in the same units, tinted by <paramref name="paint"/>'s colour, as a Gaussian blur mask on
    /// the rectangle would. False, having drawn nothing, where the canvas turns or skews, or the blur is too small for the
    /// image to draw it the same.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, SKRect rect, float radius, float sigma, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1 || m.ScaleX <= 0 || m.ScaleY <= 0)
            return false;
        // The blur mask's blur is the same in both directions even on an unevenly scaled canvas; the image's would not be.
        if (MathF.Abs(m.ScaleX - m.ScaleY) > 0.01f * m.ScaleX || sigma * m.ScaleX < SmallestSigma)
            return false;
        if (rect.Width <= 0 || rect.Height <= 0)
            return false;

        var scale = MathF.Max(ScaleStep, MathF.Round(m.ScaleX / ScaleStep) * ScaleStep);
        var r = MathF.Max(0, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f)) * scale;
        var s = sigma * scale;
        var reach = Reach(s);
        var stretched = 2 * (int)MathF.Ceiling(r + reach) + Middle;
        var width = rect.Width * scale;
        var height = rect.Height * scale;
        var key = new Key(r, s, width >= stretched ? 0 : width, height >= stretched ? 0 : height);

        lock (Gate)
        {
            ref var entry = ref Find(key, stretched, reach);
            var image = entry.Image!;
            entry.LastUse = ++uses;
            var dst = new SKRect(rect.Left * scale - reach, rect.Top * scale - reach, 0, 0);
            dst.Right = dst.Left + (key.Width == 0 ? width + 2 * reach : image.Width);
            dst.Bottom = dst.Top + (key.Height == 0 ? height + 2 * reach : image.Height);
            canvas.Save();
            canvas.Scale(1f / scale);
            canvas.DrawImageNinePatch(image, entry.Centre, dst, SKFilterMode.Linear, paint);
            canvas.Restore();
        }

        return true;
    }

    /// <summary>How far past the shape a blur of this sigma reaches: the mask's own cut at three sigmas, and a margin.</summary>
    private static int Reach(float sigma) => (int)MathF.Ceiling(3 * sigma) + 2;

    private static ref Entry Find(Key key, int stretched, int reach)
    {
        var slot = 0;
        for (var i = 0; i < Entries.Length; i++)
        {
            if (Entries[i].Image is not null && Entries[i].Key == key)
                return ref Entries[i];
            if (Entries[i].LastUse < Entries[slot].LastUse)
                slot = i;
        }

        ref var entry = ref Entries[slot];
        entry.Image?.Dispose();
        entry = Make(key, stretched, reach);
        return ref entry;
    }

    private static Entry Make(Key key, int stretched, int reach)
    {
        // Along a stretched side the shape is just long enough that its middle lies a whole blur's reach past the
        // corners, where the blur no longer changes along the side.
        var w = key.Width == 0 ? stretched : key.Width;
        var h = key.Height == 0 ? stretched : key.Height;
        var info = new SKImageInfo((int)MathF.Ceiling(w) + 2 * reach, (int)MathF.Ceiling(h) + 2 * reach, SKColorType.Alpha8, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"No {info.Width}×{info.Height} shadow image.");
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.Sigma);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black, MaskFilter = blur };
        // As a path: a rounded rectangle of its own goes a quicker way that snaps its blur to whole pixels.
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(reach, reach, reach + w, reach + h), key.Radius, key.Radius);
        using var shape = builder.Detach();
        surface.Canvas.DrawPath(shape, paint);
        var centreX = (info.Width - Middle) / 2;
        var centreY = (info.Height - Middle) / 2;
        return new Entry
        {
            Key = key,
            Image = surface.Snapshot(),
            Centre = new SKRectI(centreX, centreY, centreX + Middle, centreY + Middle),
        };
    }

    /// <summary>An image's shape in device pixels; a side of 0 is stretched.</summary>
    private readonly record struct Key(float Radius, float Sigma, float Width, float Height);

    private struct Entry
    {
        public Key Key;
        public SKImage? Image;
        public SKRectI Centre;
        public long LastUse;
    }
}
