using Verdance.Engine;

namespace Verdance.View.World;

/// <summary>
/// Which pixels of the land's colour mask belong to one region, and how strongly, with the region's current colour and damage
/// for the world's composition. Taken from a picture of the land in which the region has its marker colour, or from an
/// override whose alpha gives the intensity directly.
/// </summary>
public sealed class RegionMask
{
    public Texture2D? _mask;
    public Color _color;
    public Texture2D? _maskOverride;

    public float[] MaskIntensity { get; private set; } = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>1 − the region's eco points ÷ 100, clamped.</summary>
    public float Damage { get; set; }

    /// <summary>The region has nothing left and is not closed; kept while a highlight greys it out.</summary>
    public bool IsCollapsed { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsEnable => _mask is not null || _maskOverride is not null;

    public bool InRegion(int i) => MaskIntensity[i] > 0f;

    public void SetDamage(float damage) => Damage = damage;

    public void SetColor(Color color) => Color = color;

    /// <summary>
    /// This region's pixel of the land's colour mask where its intensity is the given one: its colour by the intensity on all
    /// four channels, then its damage as alpha. A collapsed region keeps a clear alpha, so the land shows it grey instead of
    /// eaten down to bare earth.
    /// </summary>
    public Color PixelAt(float intensity)
    {
        var pixel = Color * new Color(intensity, intensity, intensity, intensity);
        return pixel.WithAlpha(IsCollapsed ? 0f : Damage);
    }

    public void GenerateMask()
    {
        if (_maskOverride is { } intensity)
        {
            (Width, Height) = (intensity.Width, intensity.Height);
            MaskIntensity = GetMaskIntensity(intensity);
        }
        else if (_mask is { } picture)
        {
            (Width, Height) = (picture.Width, picture.Height);
            MaskIntensity = GetMaskIntensity(picture, _color);
        }
    }

    /// <summary>Intensity from a texture's alpha.</summary>
    public static float[] GetMaskIntensity(Texture2D texture)
    {
        var pixels = texture.PixelData;
        var result = new float[texture.Width * texture.Height];
        for (var i = 0; i < result.Length; i++)
            result[i] = pixels[i * 4 + 3] / 255f;
        return result;
    }

    /// <summary>1 where a pixel has the marker colour, else 0.</summary>
    public static float[] GetMaskIntensity(Texture2D texture, Color marker)
    {
        var pixels = texture.PixelData;
        var m = (Byte(marker.R), Byte(marker.G), Byte(marker.B));
        var result = new float[texture.Width * texture.Height];
        for (var i = 0; i < result.Length; i++)
            result[i] = IsEqualsColor((pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2]), m) ? 1f : 0f;
        return result;
    }

    /// <summary>One channel within 4 and none 45 or more apart (alpha ignored).</summary>
    public static bool IsEqualsColor((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        int dr = Math.Abs(a.R - b.R), dg = Math.Abs(a.G - b.G), db = Math.Abs(a.B - b.B);
        if (Math.Min(dr, Math.Min(dg, db)) > 4)
            return false;
        return Math.Max(dr, Math.Max(dg, db)) < 45;
    }

    private static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
