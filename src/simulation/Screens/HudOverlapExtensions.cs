using System.Numerics;

namespace Verdance.Simulation.Screens;

public static class HudOverlapExtensions
{
    /// <summary>The position, pushed out from under the heads-up display when it lies there, so a bubble can be clicked.</summary>
    public static Vector2 GetNoOverlapPosition(this IHudOverlap overlap, Vector2 position) =>
        overlap.IsOverlaps(position, out var moved) ? moved : position;
}
