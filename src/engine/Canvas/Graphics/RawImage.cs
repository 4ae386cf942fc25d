using System.Numerics;
using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// A sprite repeated across its rectangle by a texture rectangle: (x, y) shifts it, (width, height) is how many repeats show.
/// Moving x every frame scrolls it, as the trend line of a rising value does.
/// </summary>
public sealed class RawImage : Graphic
{
    private readonly SpritePaint paint = new();

    public Sprite? Sprite { get; set; }

    /// <summary>The texture rectangle in repeats of the sprite; (0, 0, 1, 1) shows it once.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        var sprite = Sprite;
        var uv = UvRect;
        var color = DrawColor(alpha);
        if (sprite is null || color.Alpha == 0 || uv.Width <= 0 || uv.Height <= 0)
            return;
        var p = paint.For(sprite, color);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, size.X, size.Y), SKClipOperation.Intersect, true);

        // The texture's v runs upwards as the canvas does; rows are laid from the bottom of the rectangle.
        for (var v = MathF.Floor(uv.Y); v < uv.YMax; v++)
        {
            var v0 = MathF.Max(v, uv.Y);
            var v1 = MathF.Min(v + 1, uv.YMax);
            var top = size.Y - (v1 - uv.Y) / uv.Height * size.Y;
            var bottom = size.Y - (v0 - uv.Y) / uv.Height * size.Y;
            for (var u = MathF.Floor(uv.X); u < uv.XMax; u++)
            {
                var u0 = MathF.Max(u, uv.X);
                var u1 = MathF.Min(u + 1, uv.XMax);
                var source = new SKRect((u0 - u) * sprite.Width, (1 - (v1 - v)) * sprite.Height, (u1 - u) * sprite.Width, (1 - (v0 - v)) * sprite.Height);
                var target = new SKRect((u0 - uv.X) / uv.Width * size.X, top, (u1 - uv.X) / uv.Width * size.X, bottom);
                if (source.Width > 0 && source.Height > 0)
                    sprite.DrawPart(canvas, source, target, p);
            }
        }

        canvas.Restore();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        paint.Dispose();
    }
}
