using System.Numerics;

namespace Verdance.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new(min, max);

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows the box by <paramref name="amount"/> in total along each axis.</summary>
    public Bounds Expand(float amount) => new(Min - new Vector3(amount * 0.5f), Max + new Vector3(amount * 0.5f));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z &&
        Max.Z >= other.Min.Z;

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public Bounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The box that holds this one after an affine transform (row vectors: v * m).</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        // Each axis of the transformed box is the centre moved, plus the absolute extent contributions of every input axis.
        var center = Vector3.Transform(Center, m);
        var e = Extents;
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(center - extent, center + extent);
    }

    /// <summary>Entry distance of a ray (origin, direction not necessarily unit) into the box, within [0, maxT].</summary>
    public bool IntersectRay(Vector3 origin, Vector3 inverseDirection, float maxT, out float t) =>
        IntersectRay(Min, Max, origin, inverseDirection, maxT, out t);

    internal static bool IntersectRay(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxT, out float t)
    {
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxT));
        t = enter;
        return enter <= exit;
    }
}
