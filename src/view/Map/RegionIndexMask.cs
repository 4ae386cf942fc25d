using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Map;

/// <summary>
/// A small picture of the map in which each region's land has its own marker colour and the sea is clear. The land's
/// texture coordinates index it, so the uv of a ray hit on the land names the region under the pointer, and a region view
/// can take its pixels from it by its marker colour. Marker colours differ by at least 127 in some channel, far beyond the
/// tolerance with which masks match colours.
/// </summary>
public sealed class RegionIndexMask
{
    /// <summary>Width of the mask in pixels; its height follows the map's shape.</summary>
    public const int DefaultWidth = 1024;

    private readonly byte[] pixels;

    public RegionIndexMask(WorldMap map, int width = DefaultWidth)
    {
        var height = Math.Max(1, (int)MathF.Round(width * map.Bounds.Height / map.Bounds.Width));
        var raster = new MapRaster(map.Source, map.Bounds, width, height);
        Width = width;
        Height = height;
        pixels = raster.Cells.ToArray();
        var colors = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            colors[i] = pixels[i] == MapRaster.Water ? new Color(0, 0, 0, 0) : Marker(pixels[i]);
        Texture = new Texture2D(width, height) { Name = "Region mask", FilterMode = FilterMode.Point };
        Texture.SetPixels(colors);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Region index per pixel, bottom row first; <see cref="MapRaster.Water"/> for the sea.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>The mask as a texture: each region in its <see cref="Marker"/> colour, the sea transparent black.</summary>
    public Texture2D Texture { get; }

    /// <summary>The region at a texture coordinate of the land, or -1 at sea; the pixel is trunc(u × width) + width × trunc(v × height).</summary>
    public int RegionAt(Vector2 uv)
    {
        var x = Math.Clamp((int)(uv.X * Width), 0, Width - 1);
        var y = Math.Clamp((int)(uv.Y * Height), 0, Height - 1);
        var region = pixels[x + Width * y];
        return region == MapRaster.Water ? -1 : region;
    }

    /// <summary>The colour that marks a region in the mask: channels of 0, 127 or 254, never black.</summary>
    public static Color Marker(int region)
    {
        var code = region + 1;
        return Color.FromBytes((byte)(code % 3 * 127), (byte)(code / 3 % 3 * 127), (byte)(code / 9 % 3 * 127), 255);
    }
}
