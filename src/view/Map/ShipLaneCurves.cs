using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
using Verdance.View.Ships;

namespace Verdance.View.Map;

/// <summary>
/// The control points of a sea lane whose ship rounds each corner of the lane on a curve instead of turning on the spot.
/// A corner's curve cuts inside the turn, which is where a cape lies, so it is drawn tighter until no stretch of the sampled
/// lane touches land; at worst it is the sharp corner itself, which the lane already clears.
/// </summary>
public static class ShipLaneCurves
{
    /// <summary>How far along each leg a curve may start from its corner, from the widest to none.</summary>
    private static readonly float[] Reaches = [0.5f, 0.3f, 0.15f, 0.05f, 0f];

    /// <summary>
    /// Rounding a lane asks the land's exact outline many times, and every session of a map rounds the same lanes: each is
    /// worked out once per map and lane.
    /// </summary>
    private static readonly ConditionalWeakTable<WorldMap, ConcurrentDictionary<IReadOnlyList<Vector2>, Vector2[]>> Known = new();

    /// <summary>Works out every lane of the map ahead, on several cores, for the sessions to come.</summary>
    public static void Prepare(WorldMap map) => Parallel.ForEach(map.ShipRoutes, lane => ControlPoints(map, lane.Points));

    /// <summary>
    /// Control points for <see cref="ShipPath"/>: the lane's start, then per corner its entry, the corner and its exit, with a
    /// straight leg (its midpoint as the bend) between them, and the lane's end. Always an odd count, at least three.
    /// </summary>
    public static List<Vector2> ControlPoints(WorldMap map, IReadOnlyList<Vector2> corners) =>
        [.. Known.GetValue(map, _ => new(ReferenceEqualityComparer.Instance)).GetOrAdd(corners, c => [.. Round(map, c)])];

    private static List<Vector2> Round(WorldMap map, IReadOnlyList<Vector2> corners)
    {
        var result = new List<Vector2> { corners[0] };
        var previous = corners[0];
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var corner = corners[i];
            var (entry, exit) = Round(map, corners[i - 1], corner, corners[i + 1]);
            result.Add((previous + entry) / 2f);
            result.AddRange([entry, corner, exit]);
            previous = exit;
        }

        result.Add((previous + corners[^1]) / 2f);
        result.Add(corners[^1]);
        return result;
    }

    /// <summary>The points a ship sails along a lane of these control points.</summary>
    public static List<Vector2> Sample(IReadOnlyList<Vector2> controls)
    {
        var points = new List<Vector2>();
        for (var i = 0; i + 2 < controls.Count; i += 2)
            ShipPath.AppendCurve(points, controls[i], controls[i + 1], controls[i + 2]);
        if (controls.Count >= 3)
            points.Add(controls[^1]);
        return points;
    }

    private static (Vector2 Entry, Vector2 Exit) Round(WorldMap map, Vector2 before, Vector2 corner, Vector2 after)
    {
        var samples = new List<Vector2>();
        foreach (var reach in Reaches)
        {
            var entry = corner + (before - corner) * reach;
            var exit = corner + (after - corner) * reach;
            samples.Clear();
            ShipPath.AppendCurve(samples, entry, corner, exit);
            var clear = true;
            for (var k = 1; k < samples.Count && clear; k++)
                clear = !map.CrossesLand(samples[k - 1], samples[k]);
            if (clear)
                return (entry, exit);
        }

        return (corner, corner);
    }
}
