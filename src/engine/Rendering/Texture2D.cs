using SkiaSharp;

namespace Verdance.Engine;

public enum FilterMode
{
    Point,
    Bilinear,

    /// <summary>Bilinear between mipmap levels: for textures seen shrunk, such as the land's masks at a far zoom.</summary>
    Trilinear,
}

public enum TextureWrapMode
{
    Clamp,
    Repeat,
    Mirror,
}

/// <summary>
/// RGBA pixels, 8 bits a channel, kept on the CPU. Rows run from the bottom row upward, so texture coordinate (0, 0) is the
/// bottom-left pixel. Pixels made by Skia carry premultiplied alpha; those set by hand are straight unless stated.
/// </summary>
public sealed class Texture2D : RenderResource
{
    private byte[] pixels;

    public Texture2D(int width, int height, bool premultiplied = false)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
        Width = width;
        Height = height;
        Premultiplied = premultiplied;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether colour channels are already multiplied by alpha (true for Skia drawings).</summary>
    public bool Premultiplied { get; private set; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Four bytes a pixel, bottom row first.</summary>
    public ReadOnlySpan<byte> PixelData => pixels;

    /// <summary>Makes a texture from a Skia bitmap, the right way up (Skia's rows run top down).</summary>
    public static Texture2D FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture2D(bitmap.Width, bitmap.Height, premultiplied: true);
        texture.CopyFrom(bitmap);
        return texture;
    }

    public static Texture2D FromImage(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return FromBitmap(bitmap);
    }

    /// <summary>Replaces the pixels with a Skia bitmap's, taking its size; used to redraw text and vector art in place.</summary>
    public void CopyFrom(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Resize(bitmap.Width, bitmap.Height);
        Premultiplied = true;
        var rowBytes = info.RowBytes;
        using (var pixmap = bitmap.PeekPixels())
        {
            unsafe
            {
                fixed (byte* target = pixels)
                {
                    if (pixmap is null || !pixmap.ReadPixels(info, (IntPtr)target, rowBytes, 0, 0))
                        throw new InvalidOperationException("The bitmap's pixels could not be read.");
                }
            }
        }

        // Skia's rows run top down; ours bottom up.
        var row = new byte[rowBytes];
        for (int top = 0, bottom = Height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.AsSpan(top * rowBytes, rowBytes);
            var b = pixels.AsSpan(bottom * rowBytes, rowBytes);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }

        Changed();
    }

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets one pixel; call <see cref="Apply"/> once after a batch of them.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Sets every pixel, bottom row first, and marks the texture for upload.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height)
            throw new ArgumentException($"{colors.Length} colours for a {Width}×{Height} texture.", nameof(colors));
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            pixels[i * 4] = ToByte(c.R);
            pixels[i * 4 + 1] = ToByte(c.G);
            pixels[i * 4 + 2] = ToByte(c.B);
            pixels[i * 4 + 3] = ToByte(c.A);
        }

        Changed();
    }

    public void SetPixelData(ReadOnlySpan<byte> rgba, bool premultiplied = false)
    {
        if (rgba.Length != pixels.Length)
            throw new ArgumentException($"{rgba.Length} bytes for a {Width}×{Height} texture.", nameof(rgba));
        rgba.CopyTo(pixels);
        Premultiplied = premultiplied;
        Changed();
    }

    /// <summary>Marks pixels set one by one for upload.</summary>
    public void Apply() => Changed();

    private void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside a {Width}×{Height} texture.");
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
