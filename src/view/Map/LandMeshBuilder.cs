using System.Numerics;
using System.Runtime.CompilerServices;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using Verdance.Engine;

namespace Verdance.View.Map;

/// <summary>
/// The raised land of a region: a top with gentle relief at <see cref="WorldMap.LandHeight"/>, and cliff walls down to the
/// sea along its coasts (not along borders with other regions). Texture coordinates are the map's mask coordinates, so the
/// land reads its region colours from the colour mask and a ray hit tells which mask pixel it struck.
/// </summary>
public static class LandMeshBuilder
{
    /// <summary>
    /// A region's land is the same in every session of a map and takes long to work out: it is worked out once per map, and
    /// each session's mesh copies it.
    /// </summary>
    private static readonly ConditionalWeakTable<WorldMap, Lazy<LandData>[]> Known = new();

    /// <summary>Longest edge of the land's top, in map units: fine enough for the relief to read.</summary>
    public const float MaxEdge = 1f;

    /// <summary>Height of the relief above the land's top at its highest, in world units.</summary>
    public const float ReliefHeight = 0.12f;

    /// <summary>
    /// The height the hills are lit as if they had: the land stays low enough for figures walking on it, while the light
    /// shows hills several times steeper.
    /// </summary>
    public const float ShadedReliefHeight = 0.4f;

    /// <summary>How far in from the coast the land's top bevels down to the sea, in map units.</summary>
    public const float BevelWidth = 1.1f;

    /// <summary>How far the normals at the very coast lean out over the sea.</summary>
    public const float BevelLean = 1.1f;

    public static Mesh Build(WorldMap map, int region)
    {
        var data = Known.GetValue(map, NewRegions)[region].Value;
        var mesh = new Mesh($"Land {region}");
        mesh.SetVertices(data.Positions);
        mesh.SetUv(data.Uv);
        mesh.SetColors(data.Colors);
        mesh.SetTriangles(data.Indices);
        mesh.SetNormals(data.Normals);
        return mesh;
    }

    /// <summary>Works out every region's land ahead, on several cores, for the sessions to come.</summary>
    public static void Prepare(WorldMap map)
    {
        var regions = Known.GetValue(map, NewRegions);
        Parallel.For(0, regions.Length, r => _ = regions[r].Value);
    }

    private static Lazy<LandData>[] NewRegions(WorldMap map) =>
        [.. Enumerable.Range(0, map.RegionCount).Select(r => new Lazy<LandData>(() => Compute(map, r), LazyThreadSafetyMode.ExecutionAndPublication))];

    private static LandData Compute(WorldMap map, int region)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        var coast = CoastDistance.Of(map);
        foreach (var polygon in map.Source.Regions[region].Polygons)
            AddTop(map, polygon, positions, uvs, colors, indices);
        var topVertices = positions.Count;
        foreach (var polygon in map.Source.Regions[region].Polygons)
        {
            AddWalls(map, region, polygon.Outer, positions, uvs, colors, indices);
            foreach (var hole in polygon.Holes)
                AddWalls(map, region, hole, positions, uvs, colors, indices);
        }

        return new LandData([.. positions], [.. uvs], [.. colors], [.. indices], Normals(positions, indices, topVertices, coast));
    }

    /// <summary>The mesh's triangles with their texture coordinates, for ray picking.</summary>
    public static TriangleMesh ToTriangleMesh(Mesh mesh) => new(mesh.Positions, mesh.GetIndices(), mesh.Uv);

    /// <summary>Height of the land's top at a map position; coasts and borders lie at exactly <see cref="WorldMap.LandHeight"/>.</summary>
    public static float TopHeight(Vector2 p, bool onEdge) =>
        WorldMap.LandHeight + (onEdge ? 0f : ReliefHeight * Relief(p));

    /// <summary>Rolling hills from two octaves of value noise, 0 to 1.</summary>
    public static float Relief(Vector2 p)
    {
        var n = 0.65f * Noise(p * 0.45f) + 0.35f * Noise(p * 1.3f + new Vector2(11.3f, 4.7f));
        return Math.Clamp((n - 0.25f) / 0.6f, 0f, 1f);
    }

    private static void AddTop(WorldMap map, MapPolygon polygon, List<Vector3> positions, List<Vector2> uvs, List<Color> colors, List<int> indices)
    {
        var shell = Ring(polygon.Outer);
        var geometry = WorldMap.Factory.CreatePolygon(shell, polygon.Holes.Select(Ring).ToArray());
        var triangles = ConstrainedDelaunayTriangulator.Triangulate(geometry);
        var points = new List<Vector2>();
        var boundary = new List<bool>();
        var lookup = new Dictionary<Vector2, int>();
        var local = new List<int>();
        for (var t = 0; t < triangles.NumGeometries; t++)
        {
            var c = triangles.GetGeometryN(t).Coordinates;
            var a = new Vector2((float)c[0].X, (float)c[0].Y);
            var b = new Vector2((float)c[1].X, (float)c[1].Y);
            var d = new Vector2((float)c[2].X, (float)c[2].Y);

            // Clockwise in map coordinates faces up in the engine's frame.
            var clockwise = Cross(b - a, d - a) < 0;
            local.Add(Index(a));
            local.Add(Index(clockwise ? b : d));
            local.Add(Index(clockwise ? d : b));
        }

        TriangleRefiner.Refine(points, boundary, local, MaxEdge);
        var first = positions.Count;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var height = TopHeight(p, boundary[i]);
            positions.Add(new Vector3(p.X, height, p.Y));
            uvs.Add(map.ToUv(p));
            // Valleys and the coast's edge a little darker, as if less light reached them.
            var rise = (height - WorldMap.LandHeight) / ReliefHeight;
            var edge = 1f - SmoothStep(0f, BevelWidth, CoastDistance.Of(map).At(p));
            var shade = (0.88f + 0.12f * rise) * (1f - 0.1f * edge);

            // Where two regions meet, a faint darker seam marks the border as the outline of a selected region does.
            if (boundary[i] && edge < 0.5f)
                shade *= 0.88f;
            colors.Add(new Color(shade, shade, shade, 1f));
        }

        foreach (var i in local)
            indices.Add(first + i);

        int Index(Vector2 p)
        {
            if (!lookup.TryGetValue(p, out var i))
            {
                i = points.Count;
                points.Add(p);
                boundary.Add(true);
                lookup[p] = i;
            }

            return i;
        }
    }

    /// <summary>Cliffs along the stretches of a ring that face the sea; both sides of a border between regions are land.</summary>
    private static void AddWalls(WorldMap map, int region, Vector2[] ring, List<Vector3> positions, List<Vector2> uvs, List<Color> colors, List<int> indices)
    {
        var wall = new Color(1f, 1f, 1f, 1f);
        for (var i = 0; i < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Length];
            var along = b - a;
            if (along.LengthSquared() < 1e-10f)
                continue;
            var outward = Vector2.Normalize(new Vector2(along.Y, -along.X));
            if (map.IsLand((a + b) * 0.5f + outward * 0.01f))
                continue;

            // The top's edges were split where longer than the limit; the wall splits the same way so their corners meet.
            var pieces = 1;
            while (along.Length() / pieces > MaxEdge)
                pieces *= 2;
            for (var k = 0; k < pieces; k++)
            {
                var p = Vector2.Lerp(a, b, k / (float)pieces);
                var q = Vector2.Lerp(a, b, (k + 1) / (float)pieces);
                var first = positions.Count;
                positions.Add(new Vector3(p.X, WorldMap.LandHeight, p.Y));
                positions.Add(new Vector3(q.X, WorldMap.LandHeight, q.Y));
                positions.Add(new Vector3(q.X, 0f, q.Y));
                positions.Add(new Vector3(p.X, 0f, p.Y));
                uvs.AddRange([map.ToUv(p), map.ToUv(q), map.ToUv(q), map.ToUv(p)]);
                colors.AddRange([wall, wall, wall, wall]);

                // Wound so the face looks outward, over the sea.
                var face = Vector3.Cross(positions[first + 1] - positions[first], positions[first + 2] - positions[first]);
                if (Vector3.Dot(face, new Vector3(outward.X, 0, outward.Y)) >= 0)
                    indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
                else
                    indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
            }
        }
    }

    /// <summary>
    /// Normals of the top from the hills' slope as <see cref="ShadedReliefHeight"/> would make it, leaning out over the sea
    /// near the coast so the land reads as raised; each wall quad is flat and faces the sea.
    /// </summary>
    private static Vector3[] Normals(List<Vector3> positions, List<int> indices, int topVertices, CoastDistance coast)
    {
        var normals = new Vector3[positions.Count];
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (a < topVertices)
                continue;
            var face = Vector3.Normalize(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]));
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        const float step = 0.05f;
        for (var i = 0; i < topVertices; i++)
        {
            var p = new Vector2(positions[i].X, positions[i].Z);
            var slope = new Vector2(Relief(p + new Vector2(step, 0f)) - Relief(p - new Vector2(step, 0f)),
                Relief(p + new Vector2(0f, step)) - Relief(p - new Vector2(0f, step))) * (ShadedReliefHeight / (2f * step));
            var lean = coast.Seaward(p) * (BevelLean * (1f - SmoothStep(0f, BevelWidth, coast.At(p))));
            normals[i] = new Vector3(lean.X - slope.X, 1f, lean.Y - slope.Y);
        }

        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static LinearRing Ring(Vector2[] ring) =>
        WorldMap.Factory.CreateLinearRing([.. ring.Select(p => new Coordinate(p.X, p.Y)), new Coordinate(ring[0].X, ring[0].Y)]);

    private static float Noise(Vector2 p)
    {
        var i = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        var f = p - i;
        var u = f * f * (new Vector2(3f) - 2f * f);
        float a = Hash(i), b = Hash(i + Vector2.UnitX), c = Hash(i + Vector2.UnitY), d = Hash(i + Vector2.One);
        return a + (b - a) * u.X + (c - a) * u.Y + (a - b - c + d) * u.X * u.Y;
    }

    private static float Hash(Vector2 p)
    {
        var h = (uint)(int)p.X * 374761393u + (uint)(int)p.Y * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private sealed record LandData(Vector3[] Positions, Vector2[] Uv, Color[] Colors, int[] Indices, Vector3[] Normals);
}
