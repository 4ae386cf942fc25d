using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;
using Verdance.Engine.UI;

namespace Verdance.Engine;

/// <summary>
/// Something a canvas can draw at any size: vector art, a bitmap or an icon of the icon face. It has a natural size in canvas
/// units and, for nine-slice drawing, borders (left, bottom, right, top) that keep their size while the middle stretches.
/// Sprites are immutable and shared between every image and runtime; those from files and icon names are cached.
/// </summary>
public abstract class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    protected Sprite(string name, float width, float height, SpriteBorder border)
    {
        Name = name;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }

    public float Width { get; }

    public float Height { get; }

    public SpriteBorder Border { get; }

    public bool HasBorder => Border != default;

    /// <summary>Icons take their tint as their colour; art and bitmaps are multiplied by it.</summary>
    public virtual bool IsGlyph => false;

    /// <summary>An icon of the icon face by its short name ("leaf", "seedling", "gear"); its natural size is 24 units square.</summary>
    public static Sprite Icon(string name) =>
        Cache.GetOrAdd("icon:" + name, static (_, n) => GlyphSprite.Create(n), name);

    public static bool HasIcon(string name) => FontLibrary.IconCodePoint(name) >= 0;

    /// <summary>Vector art from an SVG file, its natural size the document's.</summary>
    public static Sprite FromSvgFile(string path) =>
        Cache.GetOrAdd("svg:" + System.IO.Path.GetFullPath(path), static (_, p) => PictureSprite.FromSvg(SKSvg.CreateFromFile(p), p), path);

    /// <summary>Vector art from SVG text; not cached, keep the sprite.</summary>
    public static Sprite FromSvgText(string svg, string name = "svg") => PictureSprite.FromSvg(SKSvg.CreateFromSvg(svg), name);

    /// <summary>A bitmap file (PNG, JPEG, WebP), one unit per pixel.</summary>
    public static Sprite FromImageFile(string path) =>
        Cache.GetOrAdd("image:" + System.IO.Path.GetFullPath(path), static (_, p) =>
        {
            using var data = SKData.Create(p) ?? throw new FileNotFoundException("No image at " + p, p);
            return FromImage(SKImage.FromEncodedData(data) ?? throw new InvalidDataException("Not an image: " + p), System.IO.Path.GetFileNameWithoutExtension(p));
        }, path);

    public static Sprite FromImage(SKImage image, string name = "image") => new BitmapSprite(name, image, default);

    /// <summary>The same art with nine-slice borders.</summary>
    public abstract Sprite WithBorder(SpriteBorder border);

    /// <summary>
    /// Draws the part <paramref name="source"/> of the sprite (sprite units, y down from its top-left) into
    /// <paramref name="dest"/> (canvas units, y down).
    /// </summary>
    internal abstract void DrawPart(SKCanvas canvas, SKRect source, SKRect dest, SKPaint paint);

    public override string ToString() => Name;
}

/// <summary>Nine-slice borders of a sprite in its own units.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder All(float size) => new(size, size, size, size);
}

internal sealed class BitmapSprite(string name, SKImage image, SpriteBorder border) : Sprite(name, image.Width, image.Height, border)
{
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public SKImage Image { get; } = image;

    public override Sprite WithBorder(SpriteBorder border) => new BitmapSprite(Name, Image, border);

    internal override void DrawPart(SKCanvas canvas, SKRect source, SKRect dest, SKPaint paint) =>
        canvas.DrawImage(Image, source, dest, sampling, paint);
}

internal sealed class PictureSprite(string name, SKPicture picture, SKRect bounds, SpriteBorder border)
    : Sprite(name, bounds.Width, bounds.Height, border)
{
    /// <summary>How near a whole pixel an edge must lie for the picture's image to stand exactly where its layer would.</summary>
    private const float WholePixel = 1f / 512f;

    private readonly Lock still = new();
    private StillKey lastKey;
    private StillKey imageKey;
    private SKImage? image;

    /// <summary>Whether an image of the picture has been made for drawing it still and faded.</summary>
    internal bool HasStillImage
    {
        get
        {
            lock (still)
                return image is not null;
        }
    }

    public static PictureSprite FromSvg(SKSvg svg, string name)
    {
        var picture = svg.Picture ?? throw new InvalidDataException("Not an SVG picture: " + name);
        return new PictureSprite(name, picture, picture.CullRect, default);
    }

    public override Sprite WithBorder(SpriteBorder border) => new PictureSprite(Name, picture, bounds, border);

    internal override void DrawPart(SKCanvas canvas, SKRect source, SKRect dest, SKPaint paint)
    {
        if (source.Width <= 0 || source.Height <= 0)
            return;
        canvas.Save();
        var plain = IsPlain(paint);
        if (plain || !DrawStill(canvas, source, dest, paint))
        {
            canvas.ClipRect(dest, SKClipOperation.Intersect, true);
            canvas.Translate(dest.Left, dest.Top);
            canvas.Scale(dest.Width / source.Width, dest.Height / source.Height);
            canvas.Translate(-source.Left - bounds.Left, -source.Top - bounds.Top);
            // A picture drawn with a paint is drawn into a layer of its own and then onto the canvas through that paint. Only
            // a fade or a tint needs that; drawn plainly, the picture's shapes go straight onto the canvas, to the same pixels.
            if (plain)
                canvas.DrawPicture(picture);
            else
                canvas.DrawPicture(picture, paint);
        }

        canvas.Restore();
    }

    /// <summary>
    /// A faded or tinted picture that stands still on whole pixels (a loading panel fading, a window's art) is drawn from an
    /// image of it at its size on the screen, made once: the image holds what its layer would, pixel for pixel, and drawing it
    /// through the paint is what putting the layer down did, without drawing the picture again every frame. A picture that
    /// moves, scales or turns, or lies between pixels, keeps its layer.
    /// </summary>
    private bool DrawStill(SKCanvas canvas, SKRect source, SKRect dest, SKPaint paint)
    {
        var outer = canvas.TotalMatrix;
        if (outer.SkewX != 0 || outer.SkewY != 0 || outer.Persp0 != 0 || outer.Persp1 != 0 || outer.Persp2 != 1
            || !(outer.ScaleX > 0) || !(outer.ScaleY > 0))
            return false;
        var screen = outer.MapRect(dest);
        var left = MathF.Round(screen.Left);
        var top = MathF.Round(screen.Top);
        var right = MathF.Round(screen.Right);
        var bottom = MathF.Round(screen.Bottom);
        if (right <= left || bottom <= top || MathF.Abs(screen.Left - left) > WholePixel || MathF.Abs(screen.Top - top) > WholePixel
            || MathF.Abs(screen.Right - right) > WholePixel || MathF.Abs(screen.Bottom - bottom) > WholePixel)
            return false;

        // The picture's own units to the image's pixels: the canvas's matrix, the part placed in dest, less the image's corner.
        var scaleX = outer.ScaleX * dest.Width / source.Width;
        var scaleY = outer.ScaleY * dest.Height / source.Height;
        var key = new StillKey(
            (int)(right - left),
            (int)(bottom - top),
            scaleX,
            scaleY,
            outer.TransX + outer.ScaleX * dest.Left - scaleX * (source.Left + bounds.Left) - left,
            outer.TransY + outer.ScaleY * dest.Top - scaleY * (source.Top + bounds.Top) - top);
        SKImage? drawn;
        lock (still)
        {
            // Made only once the picture has stood at the same place twice running: one that moves makes none.
            if (image is null || key != imageKey)
            {
                var seen = key == lastKey;
                lastKey = key;
                if (!seen)
                    return false;
                // The image it replaces is left to the collector: another runtime's thread may be drawing it.
                image = SKImage.FromPicture(picture, new SKSizeI(key.Width, key.Height), SKMatrix.CreateScaleTranslation(key.ScaleX, key.ScaleY, key.X, key.Y));
                imageKey = key;
                if (image is null)
                    return false;
            }

            drawn = image;
        }

        canvas.ResetMatrix();
        canvas.DrawImage(drawn, left, top, SKSamplingOptions.Default, paint);
        // Another thread may have replaced the image meanwhile; this one must outlive its drawing.
        GC.KeepAlive(drawn);
        return true;
    }

    private static bool IsPlain(SKPaint paint) =>
        paint.Color.Alpha == 255 && paint.ColorFilter is null && paint.ImageFilter is null && paint.Shader is null
        && paint.BlendMode == SKBlendMode.SrcOver;

    private readonly record struct StillKey(int Width, int Height, float ScaleX, float ScaleY, float X, float Y);
}

/// <summary>An icon glyph as a path, centred in its square so that icons of different widths line up.</summary>
internal sealed class GlyphSprite(string name, SKPath path, float size) : Sprite(name, size, size, default)
{
    private const float DesignSize = 64f;
    private const float NaturalSize = 24f;

    public override bool IsGlyph => true;

    public static GlyphSprite Create(string name)
    {
        var code = FontLibrary.IconCodePoint(name);
        if (code < 0)
            throw new ArgumentException($"No icon named \"{name}\".", nameof(name));
        using var font = new SKFont(FontLibrary.Icons, DesignSize);
        var glyph = font.GetGlyph(code);
        var path = font.GetGlyphPath(glyph) ?? new SKPath();

        var bounds = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(NaturalSize / 2 - bounds.MidX, NaturalSize / 2 - bounds.MidY));
        var fit = NaturalSize / Math.Max(DesignSize, Math.Max(bounds.Width, bounds.Height));
        path.Transform(SKMatrix.CreateScale(fit, fit, NaturalSize / 2, NaturalSize / 2));
        return new GlyphSprite(name, path, NaturalSize);
    }

    public override Sprite WithBorder(SpriteBorder border) => this;

    internal override void DrawPart(SKCanvas canvas, SKRect source, SKRect dest, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / source.Width, dest.Height / source.Height);
        canvas.Translate(-source.Left, -source.Top);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
