using System.Numerics;

namespace Verdance.Simulation.Movement;

/// <summary>
/// The arc a unit flies on its way to where the player sent it: it leaves one map unit inside its start, lands one map unit
/// before its goal, and rises in proportion to the length of the trip. World points are (map x, height, map y).
/// </summary>
public static class EcoUnitPathExtensions
{
    /// <summary>Points sampled along the arc for the unit's path view.</summary>
    public const int PathPointCount = 11;

    /// <summary>The whole arc, at t = 0, 0.1, ... 1.</summary>
    public static Vector3[] GetPath(this DestinationComponent destination, float unitAltitude, float pathAltitude)
    {
        var points = new Vector3[PathPointCount];
        GetPath(destination, unitAltitude, pathAltitude, points);
        return points;
    }

    /// <summary>The whole arc into a buffer of at least <see cref="PathPointCount"/> points, for views that redraw it each frame.</summary>
    public static void GetPath(this DestinationComponent destination, float unitAltitude, float pathAltitude, Span<Vector3> points)
    {
        var (p0, p1, p2) = ControlPoints(destination, unitAltitude, pathAltitude);
        for (var i = 0; i < PathPointCount; i++)
            points[i] = Bezier(p0, p1, p2, i * 0.1f);
    }

    /// <summary>Where the unit is on the arc, at the destination's progress.</summary>
    public static Vector3 GetPoint(this DestinationComponent destination, float unitAltitude, float pathAltitude)
    {
        var (p0, p1, p2) = ControlPoints(destination, unitAltitude, pathAltitude);
        return Bezier(p0, p1, p2, destination.Progress);
    }

    private static (Vector3 P0, Vector3 P1, Vector3 P2) ControlPoints(DestinationComponent destination, float unitAltitude, float pathAltitude)
    {
        var start = destination.Start;
        var goal = destination.Value;
        var length = Vector2.Distance(start, goal);
        var back = length > 0.00001f ? (start - goal) / length : Vector2.Zero;
        var from = start - back;
        var to = goal + back;
        var middle = (from + to) * 0.5f;
        return (
            new Vector3(from.X, unitAltitude, from.Y),
            new Vector3(middle.X, length * pathAltitude, middle.Y),
            new Vector3(to.X, unitAltitude, to.Y));
    }

    private static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }
}
