using System.Numerics;

namespace Verdance.Simulation.Screens;

/// <summary>The heads-up display as seen from the map: whether a map position lies under a panel on screen.</summary>
public interface IHudOverlap
{
    /// <summary>
    /// True when the position, on screen, lies under the heads-up display. <paramref name="newPosition"/> is the position
    /// clamped into the camera's limits and, at full zoom, pushed out of the covered area.
    /// </summary>
    bool IsOverlaps(Vector2 position, out Vector2 newPosition);
}
