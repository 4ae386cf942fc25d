using Verdance.Engine;

namespace Verdance.View.World;

/// <summary>
/// How health reads on the land: lush green when whole, through yellow-green and ochre to bare brown, with patches of bare
/// earth spreading in once a region is badly hurt. A region's own colour (white, collapsed grey, closed red) tints it.
/// </summary>
public static class RegionLook
{
    private static readonly Color Lush = Color.Hex("#4FA04A");
    private static readonly Color Fresh = Color.Hex("#8CBF55");
    private static readonly Color Ochre = Color.Hex("#C9A54E");
    private static readonly Color Bare = Color.Hex("#9C7148");
    private static readonly Color Collapsed = Color.Hex("#8E918F");

    /// <summary>Damage below which no bare patches show.</summary>
    public const float PatchesFrom = 0.45f;

    /// <summary>The land's colour at a health from 0 (ruined) to 1 (whole).</summary>
    public static Color Health(float health)
    {
        health = Math.Clamp(health, 0f, 1f);
        if (health > 0.66f)
            return Color.Lerp(Fresh, Lush, (health - 0.66f) / 0.34f);
        if (health > 0.33f)
            return Color.Lerp(Ochre, Fresh, (health - 0.33f) / 0.33f);
        return Color.Lerp(Bare, Ochre, health / 0.33f);
    }

    /// <summary>A pixel of the colour mask: the tinted health colour by the region's intensity, bare patches in alpha.</summary>
    public static Color MaskPixel(Color regionColor, float damage, float intensity)
    {
        // A collapsed region's colour is its dull grey alone: no health is left to show.
        if (regionColor.A < 0.99f)
            return new Color(Collapsed.R * intensity, Collapsed.G * intensity, Collapsed.B * intensity, 0f);
        var health = Health(1f - damage);
        var patches = Math.Clamp((damage - PatchesFrom) / (1f - PatchesFrom), 0f, 1f) * 0.8f;
        return new Color(
            regionColor.R * health.R * intensity,
            regionColor.G * health.G * intensity,
            regionColor.B * health.B * intensity,
            patches);
    }
}
