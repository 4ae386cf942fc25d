using System.Numerics;

namespace Verdance.View.Map;

/// <summary>
/// Splits long edges of a flat triangulation until none is longer than a limit, so the land's top has points inside to carry
/// its relief. Whether an edge splits depends on the edge alone, so the two triangles that share it always agree and no crack
/// opens; each triangle is then cut into two, three or four by how many of its edges split.
/// </summary>
public static class TriangleRefiner
{
    private const int MaxPasses = 10;

    /// <summary>Refines in place; <paramref name="boundary"/> (one flag a point) marks points on the coast, and new points on a coast edge are marked too.</summary>
    public static void Refine(List<Vector2> points, List<bool> boundary, List<int> triangles, float maxEdge)
    {
        var limit = maxEdge * maxEdge;
        var mid = new int[3];
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var edgeUse = new Dictionary<long, int>();
            for (var t = 0; t < triangles.Count; t += 3)
            {
                for (var e = 0; e < 3; e++)
                {
                    var key = Key(triangles[t + e], triangles[t + (e + 1) % 3]);
                    edgeUse[key] = edgeUse.GetValueOrDefault(key) + 1;
                }
            }

            var midpoints = new Dictionary<long, int>();
            var next = new List<int>(triangles.Count * 2);
            var split = false;
            for (var t = 0; t < triangles.Count; t += 3)
            {
                int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
                var count = 0;
                for (var e = 0; e < 3; e++)
                {
                    var p = triangles[t + e];
                    var q = triangles[t + (e + 1) % 3];
                    mid[e] = -1;
                    if (Vector2.DistanceSquared(points[p], points[q]) <= limit)
                        continue;
                    var key = Key(p, q);
                    if (!midpoints.TryGetValue(key, out var m))
                    {
                        m = points.Count;
                        points.Add((points[p] + points[q]) * 0.5f);

                        // An edge only one triangle uses is on the coast or a border.
                        boundary.Add(edgeUse[key] == 1);
                        midpoints[key] = m;
                    }

                    mid[e] = m;
                    count++;
                }

                split |= count > 0;
                int ab = mid[0], bc = mid[1], ca = mid[2];
                switch (count)
                {
                    case 0:
                        next.AddRange([a, b, c]);
                        break;
                    case 3:
                        next.AddRange([a, ab, ca, ab, b, bc, ca, bc, c, ab, bc, ca]);
                        break;
                    case 1 when ab >= 0:
                        next.AddRange([a, ab, c, ab, b, c]);
                        break;
                    case 1 when bc >= 0:
                        next.AddRange([a, b, bc, a, bc, c]);
                        break;
                    case 1:
                        next.AddRange([a, b, ca, ca, b, c]);
                        break;
                    case 2 when ca < 0:
                        next.AddRange([ab, b, bc, a, ab, bc, a, bc, c]);
                        break;
                    case 2 when ab < 0:
                        next.AddRange([bc, c, ca, a, b, bc, a, bc, ca]);
                        break;
                    default:
                        next.AddRange([ca, a, ab, b, c, ca, b, ca, ab]);
                        break;
                }
            }

            triangles.Clear();
            triangles.AddRange(next);
            if (!split)
                return;
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
