using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>
/// Colour sums in the hue, saturation and value model, each in [0, 1], the hue a fraction of a full turn. The results that
/// go through that model are opaque.
/// </summary>
public static class ColorExtensions
{
    public static float GetHue(this Color color) => ToHsv(color).H;

    /// <summary>The hue and saturation of <paramref name="source"/> at the value of <paramref name="dst"/>.</summary>
    public static Color SetHueAndSaturationAs(this Color dst, Color source)
    {
        var from = ToHsv(source);
        return FromHsv(from.H, from.S, ToHsv(dst).V);
    }

    /// <summary>The red, green and blue of <paramref name="target"/> with the alpha of <paramref name="color"/>.</summary>
    public static Color Colorize(this Color color, Color target) => target with { A = color.A };

    /// <summary>Lighter or darker by a step of value; past full value the colour goes on toward white.</summary>
    public static Color ChangeBrightness(this Color color, float offset)
    {
        var (h, s, v) = ToHsv(color);
        var changed = v + offset;
        var result = FromHsv(h, s, Math.Clamp(changed, 0f, 1f));
        if (changed > 1f)
        {
            var extra = changed - 1f;
            result = new Color(result.R + extra, result.G + extra, result.B + extra);
        }
        return result;
    }

    public static Color Mix(this Color color, Color other, float mixAmount) => Color.Lerp(color, other, mixAmount);

    public static Color ChangeSaturation(this Color color, float offset)
    {
        var (h, s, v) = ToHsv(color);
        return FromHsv(h, Math.Clamp(s + offset, 0f, 1f), v);
    }

    /// <summary>The hue moved by <paramref name="offset"/>, clamped at the ends of the turn rather than wrapped.</summary>
    public static Color ChangeHue(this Color color, float offset)
    {
        var (h, s, v) = ToHsv(color);
        return FromHsv(Math.Clamp(h + offset, 0f, 1f), s, v);
    }

    public static Color ChangeTransparency(this Color color, float offset) =>
        color with { A = Math.Clamp(color.A + offset, 0f, 1f) };

    public static Color MakeTransparent(this Color color, bool value) => color with { A = value ? 0f : 1f };

    public static (float H, float S, float V) ToHsv(Color color)
    {
        var (r, g, b) = (color.R, color.G, color.B);
        var max = MathF.Max(r, MathF.Max(g, b));
        var spread = max - MathF.Min(r, MathF.Min(g, b));
        if (max <= 0f)
            return (0f, 0f, 0f);
        if (spread <= 0f)
            return (0f, 0f, max);
        var sector = max == r ? (g - b) / spread : max == g ? 2f + (b - r) / spread : 4f + (r - g) / spread;
        var hue = sector / 6f;
        return (hue < 0f ? hue + 1f : hue, spread / max, max);
    }

    /// <summary>An opaque colour from hue, saturation and value; a hue of 1 is the same as 0.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        if (s <= 0f)
            return new Color(v, v, v);
        var scaled = h * 6f;
        var sector = (int)MathF.Floor(scaled);
        var f = scaled - sector;
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return (((sector % 6) + 6) % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
