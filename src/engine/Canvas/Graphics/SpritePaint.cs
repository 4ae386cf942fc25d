using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// The paint an image draws its sprite with, remade only when the tint changes: icons take the tint as their colour, art and
/// bitmaps are multiplied by it.
/// </summary>
internal sealed class SpritePaint : IDisposable
{
    private SKColor filterColor = SKColors.White;

    public SKPaint Paint { get; } = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    public SKPaint For(Sprite? sprite, SKColor color)
    {
        if (sprite is null || sprite.IsGlyph)
        {
            Paint.ColorFilter = null;
            filterColor = SKColors.White;
            Paint.Color = color;
            return Paint;
        }

        var opaque = color.WithAlpha(255);
        if (opaque == SKColors.White)
        {
            Paint.ColorFilter = null;
        }
        else if (opaque != filterColor || Paint.ColorFilter is null)
        {
            Paint.ColorFilter?.Dispose();
            Paint.ColorFilter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        }

        filterColor = opaque;
        Paint.Color = new SKColor(255, 255, 255, color.Alpha);
        return Paint;
    }

    public void Dispose()
    {
        Paint.ColorFilter?.Dispose();
        Paint.Dispose();
    }
}
