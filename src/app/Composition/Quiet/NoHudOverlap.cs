using System.Numerics;
using Verdance.Simulation.Screens;

namespace Verdance.App.Composition.Quiet;

/// <summary>No heads-up display covers the map: every position stays where it is.</summary>
public sealed class NoHudOverlap : IHudOverlap
{
    public bool IsOverlaps(Vector2 position, out Vector2 newPosition)
    {
        newPosition = position;
        return false;
    }
}
