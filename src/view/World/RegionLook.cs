using Verdance.Engine;

namespace Verdance.View.World;

/// <summary>
/// How health reads on the land: deep green when whole, through olive and tan to bare brown, with patches of bare
/// earth spreading in once a region is badly hurt. A region's own colour (white, collapsed grey, closed red) tints it.
/// </summary>
public static class RegionLook
{
    // Health stops from ruined to whole. Sessions spend most of their time between a half and three quarters, so the ramp is
    // steepest there: ochre-olive at a half, yellow-green at 60, fresh green at 70, deep green from 80, each a land of its own
    // at a glance; tan and brown below 40. The land shader keeps the same stops.
    private static readonly float[] At = [0f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 1f];

    private static readonly Color[] Stops =
    [
        Color.Hex("#7E6A58"),
        Color.Hex("#A0764C"),
        Color.Hex("#B08456"),
        Color.Hex("#CCA35F"),
        Color.Hex("#C4B35E"),
        Color.Hex("#A2C261"),
        Color.Hex("#6EB85C"),
        Color.Hex("#4EA24E"),
        Color.Hex("#2F8640"),
    ];

    /// <summary>The land's colour at a health from 0 (ruined) to 1 (whole).</summary>
    public static Color Health(float health)
    {
        health = Math.Clamp(health, 0f, 1f);
        var below = 0;
        while (below < At.Length - 2 && health > At[below + 1])
            below++;
        return Color.Lerp(Stops[below], Stops[below + 1], (health - At[below]) / (At[below + 1] - At[below]));
    }
}
