/*
 * Gives physics a ball shape, stored as a local center and radius and carried into world space by
 * the object's matrix. Both setters call ShapeChanged after storing. ComputeBounds uses the matrix
 * it is handed, while RaycastShape reads the cached one.
 */
using System.Numerics;

namespace Verdance.Engine;

/// <summary>A ball around a point of its object; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            // The sign is dropped, so -2 is stored as 2.
            radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    internal Vector3 WorldCenter => Vector3.Transform(center, LocalToWorldCached);

    internal float WorldRadius => WorldRadiusOf(LocalToWorldCached);

    protected override Bounds ComputeBounds(in Matrix4x4 localToWorld)
    {
        var c = Vector3.Transform(center, localToWorld);
        var r = new Vector3(WorldRadiusOf(localToWorld));
        return new Bounds(c - r, c + r);
    }

    protected override bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var c = WorldCenter;
        var r = WorldRadius;
        var toCenter = ray.Origin - c;
        var b = Vector3.Dot(toCenter, ray.Direction);
        var cc = toCenter.LengthSquared() - r * r;
        if (cc < 0)
            return false; // the ray starts inside
        // Solves t² + 2bt + cc = 0, which needs a unit direction. Starting 5 units before a ball
        // of radius 1: b = -5, cc = 24, discriminant 1, t = 4.
        var discriminant = b * b - cc;
        if (discriminant < 0)
            return false;
        var t = -b - MathF.Sqrt(discriminant);
        if (t < 0 || t > maxDistance)
            return false;
        var point = ray.GetPoint(t);
        // At zero radius the point can coincide with the center, and normalizing a zero vector
        // gives NaN.
        var normal = r > 0 ? Vector3.Normalize(point - c) : -ray.Direction;
        hit = new RaycastHit(this, point, normal, t);
        return true;
    }

    /// <summary>
    /// Row lengths are the axis scales: radius 0.5 scaled (1, 3, 2) gives 1.5.
    /// </summary>
    private float WorldRadiusOf(in Matrix4x4 m) =>
        radius * MathF.Max(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
}
