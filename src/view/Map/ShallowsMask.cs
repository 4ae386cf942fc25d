using Verdance.Engine;

namespace Verdance.View.Map;

/// <summary>
/// The water's coast mask: red is 1 at the shore and under the land, fading to 0 at <see cref="WorldMap.ShallowsReach"/> out to
/// sea, which the water shader turns into the glow of the shallows. It spans the map's bounds like the other masks.
/// </summary>
public static class ShallowsMask
{
    public static Texture2D Create(WorldMap map)
    {
        var raster = map.Raster;
        var distance = map.CoastDistance;
        var reach = WorldMap.ShallowsReach / WorldMap.NavCellSize;
        var rgba = new byte[distance.Length * 4];
        for (var i = 0; i < distance.Length; i++)
        {
            var t = Math.Clamp(1f - distance[i] / reach, 0f, 1f);
            var value = (byte)MathF.Round(t * t * 255f);
            rgba[i * 4] = value;
            rgba[i * 4 + 1] = value;
            rgba[i * 4 + 2] = value;
            rgba[i * 4 + 3] = 255;
        }

        var texture = new Texture2D(raster.Width, raster.Height) { Name = "Shallows", FilterMode = FilterMode.Bilinear };
        texture.SetPixelData(rgba);
        return texture;
    }
}
