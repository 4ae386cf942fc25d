/*
 * Decides whether two collider shapes touch, working from their world-space centres, axes and
 * sizes and keeping no state between calls. Test picks a routine from the runtime types of the
 * pair. Balls are settled by the distance to the nearest point of the other shape, and two boxes
 * by a search for a separating axis. Mesh pairs fill a small test struct and pass it to the mesh's
 * AnyTriangle with a search region in mesh space. Shapes that exactly touch count as overlapping
 * throughout.
 */
using System.Numerics;

namespace Verdance.Engine;

/// <summary>Whether two colliders' shapes touch, for trigger contacts. Two meshes never touch each other.</summary>
internal static class Overlap
{
    /// <summary>
    /// Mixed pairs appear in both orders and call one routine with its arguments swapped, so the
    /// answer doesn't depend on which collider comes first. A pair with no arm of its own, such as
    /// two meshes, falls through to false.
    /// </summary>
    public static bool Test(Collider a, Collider b) => (a, b) switch
    {
        (SphereCollider s, SphereCollider t) => SphereSphere(s, t),
        (SphereCollider s, BoxCollider box) => SphereBox(s, box),
        (BoxCollider box, SphereCollider s) => SphereBox(s, box),
        (BoxCollider box, BoxCollider other) => BoxBox(box, other),
        (MeshCollider mesh, SphereCollider s) => MeshSphere(mesh, s),
        (SphereCollider s, MeshCollider mesh) => MeshSphere(mesh, s),
        (MeshCollider mesh, BoxCollider box) => MeshBox(mesh, box),
        (BoxCollider box, MeshCollider mesh) => MeshBox(mesh, box),
        _ => false,
    };

    private static bool SphereSphere(SphereCollider a, SphereCollider b)
    {
        // Comparing squares avoids a square root. Radii 1 and 2 touch up to a centre distance of
        // 3, as 9 <= 9.
        var r = a.WorldRadius + b.WorldRadius;
        return Vector3.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
    }

    private static bool SphereBox(SphereCollider sphere, BoxCollider box)
    {
        box.GetOriented(out var c, out var x, out var y, out var z, out var h);
        var p = sphere.WorldCenter;
        var d = p - c;
        // The offset is measured along each unit axis and clamped to the half length there, giving
        // the box point nearest the ball's centre. With a half length of 1, an offset of 3 clamps
        // to 1, leaving a gap of 2. A centre inside the box clamps to itself, so the distance is
        // about zero and the test passes.
        var closest = c + x * Math.Clamp(Vector3.Dot(d, x), -h.X, h.X) + y * Math.Clamp(Vector3.Dot(d, y), -h.Y, h.Y) +
            z * Math.Clamp(Vector3.Dot(d, z), -h.Z, h.Z);
        var r = sphere.WorldRadius;
        return Vector3.DistanceSquared(closest, p) <= r * r;
    }

    private static bool BoxBox(BoxCollider a, BoxCollider b)
    {
        a.GetOriented(out var ca, out var ax, out var ay, out var az, out var ha);
        b.GetOriented(out var cb, out var bx, out var by, out var bz, out var hb);
        var d = cb - ca;
        // Two boxes are apart exactly when some axis separates them, and these 15 candidates
        // suffice: three face normals from each box and nine cross products of their edges.
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = ax;
        axes[1] = ay;
        axes[2] = az;
        axes[3] = bx;
        axes[4] = by;
        axes[5] = bz;
        var n = 6;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 3; j < 6; j++)
                axes[n++] = Vector3.Cross(axes[i], axes[j]);
        }

        foreach (var axis in axes)
        {
            if (axis.LengthSquared() < 1e-10f)
                continue; // parallel edges: the face axes already decide
            // Each sum is half the length of a box's shadow on the axis. The cross products aren't
            // normalised, but both sides of the comparison scale with the axis length, so the
            // result holds. For aligned unit boxes, 0.5 + 0.5 = 1, so centres 1 apart still
            // overlap.
            var ra = MathF.Abs(Vector3.Dot(ax, axis)) * ha.X + MathF.Abs(Vector3.Dot(ay, axis)) * ha.Y + MathF.Abs(Vector3.Dot(az, axis)) * ha.Z;
            var rb = MathF.Abs(Vector3.Dot(bx, axis)) * hb.X + MathF.Abs(Vector3.Dot(by, axis)) * hb.Y + MathF.Abs(Vector3.Dot(bz, axis)) * hb.Z;
            if (MathF.Abs(Vector3.Dot(d, axis)) > ra + rb)
                return false;
        }

        return true;
    }

    private static bool MeshSphere(MeshCollider mesh, SphereCollider sphere)
    {
        if (mesh.Mesh is null)
            return false;
        // The exact test runs in world space, since a mesh with uneven scale would turn the ball
        // into an ellipsoid in mesh space.
        var test = new SphereTest { ToWorld = mesh.LocalToWorldCached, Center = sphere.WorldCenter, Radius = sphere.WorldRadius };
        // The ball's world box, carried into mesh space and boxed again there, can be larger than
        // the ball. It serves as the search region, while SphereTest decides on the triangle
        // itself.
        var region = sphere.Bounds.Transformed(mesh.WorldToLocalCached);
        return mesh.Mesh.AnyTriangle(region, ref test);
    }

    private static bool MeshBox(MeshCollider mesh, BoxCollider box)
    {
        if (mesh.Mesh is null)
            return false;
        var test = new BoxTest { ToWorld = mesh.LocalToWorldCached };
        box.GetOriented(out test.Center, out test.X, out test.Y, out test.Z, out test.Half);
        // As with a ball, this region is a loose box in mesh space; BoxTest gives the exact
        // answer.
        var region = box.Bounds.Transformed(mesh.WorldToLocalCached);
        return mesh.Mesh.AnyTriangle(region, ref test);
    }

    /// <summary>The point of triangle abc nearest to p, by the triangle's regions of corners, edges and face.</summary>
    internal static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        // Both projections point away from the triangle, so corner a is nearest. The checks for b
        // and c below follow the same pattern from their own corners.
        if (d1 <= 0 && d2 <= 0)
            return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        // vc, vb and va are the unnormalised weights of corners c, b and a. A weight at or below
        // zero puts p on the outer side of the opposite edge. For a (0,0,0), b (1,0,0), c (0,1,0)
        // and p (0.5,-1,0), vc is -1, d1 is 0.5 and d3 is -0.5, so the result is halfway along ab.
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // With the corners and edges ruled out, p lies over the face, and dividing by the sum
        // turns the weights into fractions that add up to 1.
        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    private struct SphereTest : ITriangleTest
    {
        public Matrix4x4 ToWorld;
        public Vector3 Center;
        public float Radius;

        public readonly bool Test(Vector3 a, Vector3 b, Vector3 c)
        {
            var closest = ClosestPointOnTriangle(Center, Vector3.Transform(a, ToWorld), Vector3.Transform(b, ToWorld), Vector3.Transform(c, ToWorld));
            return Vector3.DistanceSquared(closest, Center) <= Radius * Radius;
        }
    }

    private struct BoxTest : ITriangleTest
    {
        public Matrix4x4 ToWorld;
        public Vector3 Center;
        public Vector3 X;
        public Vector3 Y;
        public Vector3 Z;
        public Vector3 Half;

        /// <summary>Separating axes of a box and a triangle: the box's faces, the triangle's face and their edges' crossings.</summary>
        public readonly bool Test(Vector3 a, Vector3 b, Vector3 c)
        {
            // Work in the box's frame, where the box is centred and axis-aligned.
            var v0 = ToBox(Vector3.Transform(a, ToWorld));
            var v1 = ToBox(Vector3.Transform(b, ToWorld));
            var v2 = ToBox(Vector3.Transform(c, ToWorld));
            // The box's own face axes come first and can reject a triangle before its edges are
            // worked out.
            if (Separated(Vector3.UnitX, v0, v1, v2) || Separated(Vector3.UnitY, v0, v1, v2) || Separated(Vector3.UnitZ, v0, v1, v2))
                return false;
            var e0 = v1 - v0;
            var e1 = v2 - v1;
            var e2 = v0 - v2;
            if (Separated(Vector3.Cross(e0, e1), v0, v1, v2))
                return false;
            Span<Vector3> edges = [e0, e1, e2];
            foreach (var edge in edges)
            {
                if (Separated(Vector3.Cross(Vector3.UnitX, edge), v0, v1, v2) || Separated(Vector3.Cross(Vector3.UnitY, edge), v0, v1, v2) ||
                    Separated(Vector3.Cross(Vector3.UnitZ, edge), v0, v1, v2))
                    return false;
            }

            return true;
        }

        /// <summary>
        /// Dot products with the box's unit axes keep lengths in world units, matching Half.
        /// </summary>
        private readonly Vector3 ToBox(Vector3 world)
        {
            var d = world - Center;
            return new Vector3(Vector3.Dot(d, X), Vector3.Dot(d, Y), Vector3.Dot(d, Z));
        }

        private readonly bool Separated(Vector3 axis, Vector3 v0, Vector3 v1, Vector3 v2)
        {
            // Parallel edges or a triangle without area give a cross product near zero, which
            // can't separate anything, so the axis is passed over.
            if (axis.LengthSquared() < 1e-12f)
                return false;
            var p0 = Vector3.Dot(v0, axis);
            var p1 = Vector3.Dot(v1, axis);
            var p2 = Vector3.Dot(v2, axis);
            var r = Half.X * MathF.Abs(axis.X) + Half.Y * MathF.Abs(axis.Y) + Half.Z * MathF.Abs(axis.Z);
            // The box is centred on the origin, so its shadow runs from -r to r. The triangle is
            // apart when its whole shadow lies beyond one end.
            return MathF.Min(p0, MathF.Min(p1, p2)) > r || MathF.Max(p0, MathF.Max(p1, p2)) < -r;
        }
    }
}
