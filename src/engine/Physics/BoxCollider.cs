using System.Numerics;

namespace Verdance.Engine;

/// <summary>A box in its object's space, turned, scaled and moved with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>Edge lengths in the object's space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Abs(value);
            ShapeChanged();
        }
    }

    protected override Bounds ComputeBounds(in Matrix4x4 localToWorld) => Bounds.FromCenter(center, size).Transformed(localToWorld);

    protected override bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        ToLocal(ray, out var origin, out var direction);
        var half = size * 0.5f;
        var min = center - half;
        var max = center + half;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        var exit = MathF.Min(far.X, MathF.Min(far.Y, far.Z));

        // A ray that starts inside the box does not hit it, as with every closed shape.
        if (enter > exit || enter < 0 || enter > maxDistance)
            return false;
        Vector3 normal;
        if (enter == near.X)
            normal = new Vector3(-MathF.Sign(direction.X), 0, 0);
        else if (enter == near.Y)
            normal = new Vector3(0, -MathF.Sign(direction.Y), 0);
        else
            normal = new Vector3(0, 0, -MathF.Sign(direction.Z));
        hit = new RaycastHit(this, ray.GetPoint(enter), NormalToWorld(normal), enter);
        return true;
    }

    /// <summary>The box in world space as a centre, three unit axes and the half lengths along them.</summary>
    internal void GetOriented(out Vector3 worldCenter, out Vector3 axisX, out Vector3 axisY, out Vector3 axisZ, out Vector3 halfExtents)
    {
        var m = LocalToWorldCached;
        worldCenter = Vector3.Transform(center, m);
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var lengths = new Vector3(x.Length(), y.Length(), z.Length());
        axisX = lengths.X > 1e-12f ? x / lengths.X : Vector3.UnitX;
        axisY = lengths.Y > 1e-12f ? y / lengths.Y : Vector3.UnitY;
        axisZ = lengths.Z > 1e-12f ? z / lengths.Z : Vector3.UnitZ;
        halfExtents = size * 0.5f * lengths;
    }
}
