using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Templates;

/// <summary>The small low-poly shapes of the map's props, made once and shared by every prop.</summary>
public static class PropMeshes
{
    [ThreadStatic]
    private static Dictionary<string, Mesh>? cache;

    /// <summary>A cone with its base at the origin, pointing up: a conifer's crown.</summary>
    public static Mesh Cone(int sides = 6) => Cached($"Cone {sides}", () =>
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * i / sides;
            var b = MathF.Tau * (i + 1) / sides;
            var pa = new Vector3(MathF.Cos(a) * 0.5f, 0f, MathF.Sin(a) * 0.5f);
            var pb = new Vector3(MathF.Cos(b) * 0.5f, 0f, MathF.Sin(b) * 0.5f);
            var first = positions.Count;
            positions.AddRange([pa, new Vector3(0, 1, 0), pb]);
            indices.AddRange([first, first + 1, first + 2]);
        }

        return Flat("Cone", positions, indices);
    });

    /// <summary>A unit box standing on the origin: a smokestack, a building, a crate.</summary>
    public static Mesh Box() => Cached("Box", () =>
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        Vector3[] corners = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f)];
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            Quad(positions, indices, a, a + Vector3.UnitY, b + Vector3.UnitY, b);
        }

        Quad(positions, indices, corners[0] + Vector3.UnitY, corners[3] + Vector3.UnitY, corners[2] + Vector3.UnitY, corners[1] + Vector3.UnitY);
        return Flat("Box", positions, indices);
    });

    /// <summary>A low cylinder standing on the origin: a tank, a trunk, a cooling tower.</summary>
    public static Mesh Cylinder(int sides = 8) => Cached($"Cylinder {sides}", () =>
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * i / sides;
            var b = MathF.Tau * (i + 1) / sides;
            var pa = new Vector3(MathF.Cos(a) * 0.5f, 0f, MathF.Sin(a) * 0.5f);
            var pb = new Vector3(MathF.Cos(b) * 0.5f, 0f, MathF.Sin(b) * 0.5f);
            Quad(positions, indices, pa, pa + Vector3.UnitY, pb + Vector3.UnitY, pb);
            var first = positions.Count;
            positions.AddRange([pa + Vector3.UnitY, new Vector3(0, 1, 0), pb + Vector3.UnitY]);
            indices.AddRange([first, first + 1, first + 2]);
        }

        return Flat("Cylinder", positions, indices);
    });

    /// <summary>
    /// A convex outline (x, z, around the origin) raised from 0 to 1: a hull, a slab, a roof. Cached by
    /// <paramref name="key"/>, since callers pass fresh outlines.
    /// </summary>
    public static Mesh Prism(string key, Vector2[] outline) => Cached("Prism " + key, () =>
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i < outline.Length; i++)
        {
            var a = new Vector3(outline[i].X, 0f, outline[i].Y);
            var b = new Vector3(outline[(i + 1) % outline.Length].X, 0f, outline[(i + 1) % outline.Length].Y);
            Quad(positions, indices, a, a + Vector3.UnitY, b + Vector3.UnitY, b);
            var first = positions.Count;
            positions.AddRange([a + Vector3.UnitY, new Vector3(0, 1, 0), b + Vector3.UnitY]);
            indices.AddRange([first, first + 1, first + 2]);
        }

        return Flat(key, positions, indices);
    });

    /// <summary>One shape of a composed prop: a mesh placed by a matrix and painted one colour.</summary>
    public readonly record struct Part(Mesh Mesh, Matrix4x4 Place, Color Color);

    /// <summary>A part scaled, turned about the vertical by <paramref name="turn"/> radians and moved.</summary>
    public static Part At(Mesh mesh, Vector3 scale, Vector3 position, Color color, float turn = 0f) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>
    /// Several shapes as one mesh painted by vertex colour, cached by <paramref name="key"/>: a prop of many parts is then
    /// one draw, which keeps a map full of trees cheap.
    /// </summary>
    public static Mesh Compose(string key, IReadOnlyList<Part> parts) => Cached("Composed " + key, () =>
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var part in parts)
        {
            var first = positions.Count;
            var source = part.Mesh;
            foreach (var p in source.Positions)
                positions.Add(Vector3.Transform(p, part.Place));
            foreach (var n in source.Normals)
            {
                var turned = Vector3.TransformNormal(n, part.Place);
                normals.Add(turned.LengthSquared() > 0 ? Vector3.Normalize(turned) : Vector3.UnitY);
            }

            for (var i = 0; i < source.Positions.Length; i++)
                colors.Add(part.Color);
            foreach (var i in source.GetIndices())
                indices.Add(first + i);
        }

        var mesh = new Mesh(key);
        mesh.SetVertices(positions.ToArray());
        mesh.SetNormals(normals.ToArray());
        mesh.SetColors(colors.ToArray());
        mesh.SetTriangles(indices.ToArray());
        return mesh;
    });

    private static void Quad(List<Vector3> positions, List<int> indices, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var first = positions.Count;
        positions.AddRange([a, b, c, d]);
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>Faceted: every triangle has its own corners, so the light shows each face.</summary>
    private static Mesh Flat(string name, List<Vector3> positions, List<int> indices)
    {
        var normals = new Vector3[positions.Count];
        for (var i = 0; i < indices.Count; i += 3)
        {
            var n = Vector3.Cross(positions[indices[i + 1]] - positions[indices[i]], positions[indices[i + 2]] - positions[indices[i]]);
            n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;

            // Wound to face outward, away from the shape's axis, or up on a top.
            var centre = (positions[indices[i]] + positions[indices[i + 1]] + positions[indices[i + 2]]) / 3f;
            var outward = new Vector3(centre.X, centre.Y > 0.99f ? 1f : 0.3f, centre.Z);
            if (Vector3.Dot(n, outward) < 0)
            {
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
                n = -n;
            }

            normals[indices[i]] = normals[indices[i + 1]] = normals[indices[i + 2]] = n;
        }

        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray());
        mesh.SetNormals(normals);
        mesh.SetTriangles(indices.ToArray());
        return mesh;
    }

    private static Mesh Cached(string key, Func<Mesh> make)
    {
        cache ??= [];
        if (!cache.TryGetValue(key, out var mesh))
            cache[key] = mesh = make();
        return mesh;
    }
}
