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
        canvas.ClipRect(dest, SKClipOperation.Intersect, true);
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / source.Width, dest.Height / source.Height);
        canvas.Translate(-source.Left - bounds.Left, -source.Top - bounds.Top);
        canvas.DrawPicture(picture, paint);
        canvas.Restore();
    }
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
