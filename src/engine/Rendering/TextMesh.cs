using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SkiaSharp;
using Verdance.Engine.UI;

namespace Verdance.Engine;

/// <summary>
/// Text in the world, such as a travel time beside a route or a number popping over a region. Skia draws it white into a
/// texture whenever the text or its look changes; <see cref="QuadRenderer.Color"/> tints it.
/// </summary>
public sealed class TextMesh : QuadRenderer
{
    private Texture2D? texture;
    private string text = "";
    private float fontSize = 32f;
    private float pixelsPerUnit = 64f;
    private SKTypeface? typeface;
    private bool dirty = true;

    private static SKTypeface? defaultTypeface;

    /// <summary>The face used by text meshes that set none: the game's regular text face unless another is set (null restores it).</summary>
    [AllowNull]
    public static SKTypeface DefaultTypeface
    {
        get => defaultTypeface ?? FontLibrary.Text(FontWeight.Regular);
        set => defaultTypeface = value;
    }

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
                return;
            text = value;
            dirty = true;
        }
    }

    /// <summary>Size of the letters in the texture, in pixels; with <see cref="PixelsPerUnit"/> it sets the size in the world.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize == value)
                return;
            fontSize = MathF.Max(1f, value);
            dirty = true;
        }
    }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit
    {
        get => pixelsPerUnit;
        set
        {
            if (pixelsPerUnit == value)
                return;
            pixelsPerUnit = MathF.Max(1e-3f, value);
            dirty = true;
        }
    }

    public SKTypeface? Typeface
    {
        get => typeface;
        set
        {
            typeface = value;
            dirty = true;
        }
    }

    public SKTextAlign Alignment { get; set; } = SKTextAlign.Center;

    protected override string DefaultShader => "Text";

    protected override void OnWillRender(Camera camera)
    {
        if (dirty)
            Rasterise();
        base.OnWillRender(camera);
    }

    protected override void OnDestroy() => texture?.Destroy();

    private void Rasterise()
    {
        dirty = false;
        var lines = text.Split('\n');
        using var font = new SKFont(typeface ?? DefaultTypeface, fontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var lineHeight = font.Spacing;
        var width = 1f;
        foreach (var line in lines)
            width = MathF.Max(width, font.MeasureText(line));
        var pad = 2;
        var pixelWidth = (int)MathF.Ceiling(width) + pad * 2;
        var pixelHeight = (int)MathF.Ceiling(lineHeight * lines.Length) + pad * 2;
        using var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var baseline = pad - font.Metrics.Ascent;
            for (var i = 0; i < lines.Length; i++)
            {
                var x = Alignment switch
                {
                    SKTextAlign.Left => pad,
                    SKTextAlign.Right => pixelWidth - pad,
                    _ => pixelWidth * 0.5f,
                };
                canvas.DrawText(lines[i], x, baseline + i * lineHeight, Alignment, font, paint);
            }
        }

        if (texture is null)
            texture = Texture2D.FromBitmap(bitmap);
        else
            texture.CopyFrom(bitmap);
        texture.Name = "Text";
        if (SharedMaterial is null)
            Material = new Material(DefaultShader);
        PropertyBlock.Set(ShaderProperty.MainTex, MaterialPropertyKind.Texture, Vector4.Zero, texture);
        Size = new Vector2(pixelWidth, pixelHeight) / pixelsPerUnit;
        Pivot = new Vector2(Alignment switch { SKTextAlign.Left => 0f, SKTextAlign.Right => 1f, _ => 0.5f }, 0.5f);
    }
}
