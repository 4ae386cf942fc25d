using Verdance.Engine;

namespace Verdance.View.World;

/// <summary>
/// How health reads on the land: deep green when whole, through olive and tan to bare brown, with patches of bare
/// earth spreading in once a region is badly hurt. A region's own colour (white, collapsed grey, closed red) tints it.
/// </summary>
public static class RegionLook
{
    // Health stops from ruined to whole. A session starts near two thirds, which reads green; a region that slips to a half
    // turns olive, then tan and brown, so regions some ten points apart read as different lands. The land shader keeps the
    // same stops.
    private static readonly float[] At = [0f, 0.2f, 0.4f, 0.55f, 0.7f, 0.85f, 1f];

    private static readonly Color[] Stops =
    [
        Color.Hex("#7E6A58"),
        Color.Hex("#A0764C"),
        Color.Hex("#C29A55"),
        Color.Hex("#A9AB4F"),
        Color.Hex("#6FA64C"),
        Color.Hex("#4A9846"),
        Color.Hex("#2F8640"),
    ];

    private static readonly Color Collapsed = Color.Hex("#8E918F");

    /// <summary>Damage below which no bare patches show.</summary>
    public const float PatchesFrom = 0.45f;

    /// <summary>The land's colour at a health from 0 (ruined) to 1 (whole).</summary>
    public static Color Health(float health)
    {
        health = Math.Clamp(health, 0f, 1f);
        var below = 0;
        while (below < At.Length - 2 && health > At[below + 1])
            below++;
        return Color.Lerp(Stops[below], Stops[below + 1], (health - At[below]) / (At[below + 1] - At[below]));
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
