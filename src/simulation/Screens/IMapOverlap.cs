using System.Numerics;

namespace Verdance.Simulation.Screens;

/// <summary>Where the heads-up display covers the map.</summary>
public interface IMapOverlap
{
    /// <summary>True when the map position lies under the heads-up display; <paramref name="moved"/> is then a free point near it.</summary>
    bool IsOverlaps(Vector2 position, out Vector2 moved);
}
