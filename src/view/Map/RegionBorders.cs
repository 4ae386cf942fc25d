using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Map;

/// <summary>A stretch of border on land between two regions, as a run of map points (closed when first and last agree).</summary>
public sealed record RegionBorder(int First, int Second, Vector2[] Points);

/// <summary>
/// The borders between neighbouring regions: the edges that two regions' outlines share exactly in the baked map, joined
/// into runs. Coasts are left out, since the land's fall to the sea marks them already, and so is every border inside a
/// region, which the bake never kept.
/// </summary>
public static class RegionBorders
{
    /// <summary>Width of a border line, in world units: a hairline at the whole-world view, a soft seam up close.</summary>
    public const float Width = 0.32f;

    /// <summary>How far above the land's edge the line lies, so the land's first rise beside a border does not swallow it.</summary>
    public const float Lift = 0.03f;

    /// <summary>How far a corner's join may reach out from its point, in line widths, so a hairpin turn does not spike.</summary>
    private const float MaxMiter = 2f;

    public static List<RegionBorder> Find(WorldMapSource source)
    {
        var owner = new Dictionary<(Vector2, Vector2), int>();
        var shared = new Dictionary<(int, int), List<(Vector2, Vector2)>>();
        foreach (var region in source.Regions)
        {
            foreach (var polygon in region.Polygons)
            {
                AddRing(polygon.Outer, region.Index);
                foreach (var hole in polygon.Holes)
                    AddRing(hole, region.Index);
            }
        }

        var borders = new List<RegionBorder>();
        foreach (var ((first, second), edges) in shared.OrderBy(p => p.Key))
        {
            foreach (var run in Runs(edges))
                borders.Add(new RegionBorder(first, second, run));
        }

        return borders;

        void AddRing(Vector2[] ring, int region)
        {
            for (var i = 0; i < ring.Length; i++)
            {
                var edge = Key(ring[i], ring[(i + 1) % ring.Length]);
                if (edge.Item1 == edge.Item2)
                    continue;
                if (!owner.TryAdd(edge, region) && owner[edge] != region)
                {
                    var other = owner[edge];
                    var pair = (Math.Min(other, region), Math.Max(other, region));
                    if (!shared.TryGetValue(pair, out var list))
                        shared[pair] = list = [];
                    list.Add(edge);
                }
            }
        }
    }

    /// <summary>
    /// One mesh of flat ribbons along the borders at <paramref name="height"/>, two vertices across: texture x runs along
    /// each ribbon in world units and y across it from 0 to 1, as the line shader reads them; the second set holds the
    /// distance along and the width. The line shader's fade (<c>_Fade</c>) darkens the middle and lets the sides go.
    /// </summary>
    public static Mesh BuildMesh(IReadOnlyList<RegionBorder> borders, float width, float height)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var uv2s = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var border in borders)
        {
            var points = border.Points;
            var closed = points.Length > 2 && points[0] == points[^1];
            var along = 0f;
            for (var i = 0; i < points.Length; i++)
            {
                if (i > 0)
                    along += Vector2.Distance(points[i - 1], points[i]);
                var side = Side(points, i, closed) * (width * 0.5f);
                var first = positions.Count;

                for (var k = -1; k <= 1; k += 2)
                {
                    positions.Add(new Vector3(points[i].X + side.X * k, height, points[i].Y + side.Y * k));
                    uvs.Add(new Vector2(along, (k + 1) * 0.5f));
                    uv2s.Add(new Vector2(along, width));
                    colors.Add(Color.White);
                }

                if (i == 0)
                    continue;
                int a = first - 2, b = first;
                indices.AddRange([a, a + 1, b + 1, a, b + 1, b]);
            }
        }

        var mesh = new Mesh("Region borders");
        mesh.SetVertices(positions.ToArray());
        mesh.SetNormals(Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray());
        mesh.SetUv(uvs.ToArray());
        mesh.SetUv2(uv2s.ToArray());
        mesh.SetColors(colors.ToArray());
        mesh.SetTriangles(indices.ToArray());
        return mesh;
    }

    /// <summary>The unit across the run at a point, lengthened at a corner so the ribbon keeps its width round it.</summary>
    private static Vector2 Side(Vector2[] points, int i, bool closed)
    {
        var last = points.Length - 1;
        var previous = i > 0 ? points[i - 1] : closed ? points[last - 1] : points[i];
        var next = i < last ? points[i + 1] : closed ? points[1] : points[i];
        var incoming = Direction(previous, points[i]);
        var outgoing = Direction(points[i], next);
        if (incoming == Vector2.Zero)
            incoming = outgoing;
        if (outgoing == Vector2.Zero)
            outgoing = incoming;
        var tangent = incoming + outgoing;
        tangent = tangent.LengthSquared() > 1e-12f ? Vector2.Normalize(tangent) : incoming;
        var across = new Vector2(-tangent.Y, tangent.X);
        var incomingAcross = new Vector2(-incoming.Y, incoming.X);
        var cos = MathF.Max(Vector2.Dot(across, incomingAcross), 1f / MaxMiter);
        return across / cos;
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    private static (Vector2, Vector2) Key(Vector2 a, Vector2 b) =>
        a.X < b.X || (a.X == b.X && a.Y < b.Y) ? (a, b) : (b, a);

    /// <summary>
    /// The shared edges of one pair of regions as runs: each open run goes from an end (where the border meets a coast or a
    /// third region) to the next; what is left are closed loops, such as a region inside another.
    /// </summary>
    private static List<Vector2[]> Runs(List<(Vector2, Vector2)> edges)
    {
        var links = new Dictionary<Vector2, List<Vector2>>();
        foreach (var (a, b) in edges)
        {
            Link(a, b);
            Link(b, a);
        }

        var used = new HashSet<(Vector2, Vector2)>();
        var runs = new List<Vector2[]>();
        foreach (var start in links.Keys.Where(p => links[p].Count != 2).OrderBy(p => p.X).ThenBy(p => p.Y).ToList())
        {
            foreach (var next in links[start])
            {
                if (!used.Contains(Key(start, next)))
                    runs.Add(Walk(start, next));
            }
        }

        foreach (var (a, b) in edges)
        {
            if (!used.Contains(Key(a, b)))
                runs.Add(Walk(a, b));
        }

        return runs;

        Vector2[] Walk(Vector2 from, Vector2 to)
        {
            var run = new List<Vector2> { from };
            var previous = from;
            var current = to;
            used.Add(Key(from, to));
            run.Add(current);
            while (links[current].Count == 2)
            {
                var onward = links[current][0] == previous ? links[current][1] : links[current][0];
                if (!used.Add(Key(current, onward)))
                    break;
                previous = current;
                current = onward;
                run.Add(current);
            }

            return [.. run];
        }

        void Link(Vector2 a, Vector2 b)
        {
            if (!links.TryGetValue(a, out var list))
                links[a] = list = [];
            list.Add(b);
        }
    }
}
