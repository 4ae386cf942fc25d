using System.Numerics;

namespace Verdance.Simulation.Movement;

/// <summary>One step of a mover across the map plane.</summary>
public static class MapStep
{
    /// <summary>
    /// Moves <paramref name="length"/> along the straight line to the goal, or onto the goal when it is that near: a mover
    /// never overshoots, and lands exactly on its goal.
    /// </summary>
    public static Vector2 Towards(Vector2 from, Vector2 goal, float length)
    {
        var delta = goal - from;
        var squared = delta.LengthSquared();
        if (squared == 0f || squared <= length * length)
            return goal;
        return from + delta / MathF.Sqrt(squared) * length;
    }
}
