/*
 * Checks the ray query of `TriangleMesh` on a large generated height field and on tiny
 * hand-written lists. `Land` builds the field and returns the raw arrays beside the mesh, so that
 * `BruteForce` can answer the same ray without using the mesh. The large test compares each hit
 * with the uv under it, compares the first few with `BruteForce`, and adds up the reported
 * triangle counts to bound the average work of a ray.
 */
using System.Numerics;

namespace Verdance.Engine.Tests.Physics;

public class TriangleMeshTests
{
    private const int Cells = 224; // 224² × 2 = 100 352 triangles

    /// <summary>A rolling height field over [0, 100]² with uvs running over it, like the land.</summary>
    private static (TriangleMesh Mesh, Vector3[] Positions, int[] Indices) Land()
    {
        // Neighbouring cells share corners, so a side has `Cells + 1` vertices: 225² = 50 625
        // positions.
        var positions = new Vector3[(Cells + 1) * (Cells + 1)];
        var uvs = new Vector2[positions.Length];
        for (var z = 0; z <= Cells; z++)
        {
            for (var x = 0; x <= Cells; x++)
            {
                var u = x / (float)Cells;
                var v = z / (float)Cells;
                positions[z * (Cells + 1) + x] = new Vector3(u * 100, 3 * MathF.Sin(u * 17) * MathF.Cos(v * 11), v * 100);
                uvs[z * (Cells + 1) + x] = new Vector2(u, v);
            }
        }

        var indices = new int[Cells * Cells * 6];
        var n = 0;
        for (var z = 0; z < Cells; z++)
        {
            for (var x = 0; x < Cells; x++)
            {
                var i = z * (Cells + 1) + x;
                // Both triangles share the diagonal and wind the same way; cell 0 gives 0, 225, 1
                // and 1, 225, 226.
                int[] quad = [i, i + Cells + 1, i + 1, i + 1, i + Cells + 1, i + Cells + 2];
                quad.CopyTo(indices, n);
                n += 6;
            }
        }

        return (new TriangleMesh(positions, indices, uvs), positions, indices);
    }

    [Fact]
    public void A_ray_over_a_hundred_thousand_triangles_tests_only_a_few_and_finds_the_nearest()
    {
        var (mesh, positions, indices) = Land();
        Assert.Equal(100_352, mesh.TriangleCount);
        var random = new Random(7);
        long tested = 0;
        const int rays = 400;
        for (var i = 0; i < rays; i++)
        {
            // Targets keep 10 units from the border and origins shift by at most 10, so each ray
            // stays over the land and must hit.
            var target = new Vector3(10 + random.NextSingle() * 80, 0, 10 + random.NextSingle() * 80);
            var origin = target + new Vector3(random.NextSingle() * 20 - 10, 30, random.NextSingle() * 20 - 10);
            // Left unnormalised, so T is a fraction of the way to the target: y = 0 is at T = 1,
            // and heights within ±3 put hits between 0.9 and 1.1.
            var direction = target - origin;
            Assert.True(mesh.Raycast(origin, direction, float.PositiveInfinity, out var hit, out var count));
            tested += count;

            // A vertical look-up is a second answer: uv runs linearly over the ground, so it names the point under the hit.
            var point = origin + direction * hit.T;
            Assert.Equal(point.X / 100, hit.TextureCoord.X, 3);
            Assert.Equal(point.Z / 100, hit.TextureCoord.Y, 3);
            if (i < 20)
                Assert.Equal(BruteForce(positions, indices, origin, direction), hit.T, 4);
        }

        // Testing every triangle would be 100 352 a ray; the tree brings it to a handful.
        var average = tested / (double)rays;
        Assert.True(average < 50, $"{average} triangles tested a ray");
    }

    [Fact]
    public void Bad_triangle_lists_are_refused_and_an_empty_mesh_is_never_hit()
    {
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        Assert.Throws<ArgumentException>(() => new TriangleMesh(positions, [0, 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TriangleMesh(positions, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new TriangleMesh(positions, [0, 1, 2], [Vector2.Zero]));
        // This ray passes through the corner at zero, so only the empty index list explains the
        // miss.
        Assert.False(new TriangleMesh(positions, []).Raycast(new Vector3(0, 0, -1), Vector3.UnitZ, 10, out _));
    }

    /// <summary>
    /// Returns the smallest T in units of the direction's length, or infinity when nothing is hit.
    /// Triangles count from both sides, because the division keeps the sign of `det`.
    /// </summary>
    private static float BruteForce(Vector3[] positions, int[] indices, Vector3 origin, Vector3 direction)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var e1 = positions[indices[i + 1]] - a;
            var e2 = positions[indices[i + 2]] - a;
            var p = Vector3.Cross(direction, e2);
            var det = Vector3.Dot(e1, p);
            // A determinant near zero means a ray parallel to the triangle or a triangle without
            // area; dividing by it would give meaningless weights.
            if (MathF.Abs(det) < 1e-12f)
                continue;
            var s = origin - a;
            var u = Vector3.Dot(s, p) / det;
            var q = Vector3.Cross(s, e1);
            var v = Vector3.Dot(direction, q) / det;
            var t = Vector3.Dot(e2, q) / det;
            if (u >= 0 && v >= 0 && u + v <= 1 && t >= 0 && t < best)
                best = t;
        }

        return best;
    }
}
