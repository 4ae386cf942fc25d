using System.Numerics;

namespace Verdance.Engine;

/// <summary>A half-line in world space. The direction is kept at unit length so distances along it are world units.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        Direction = length > 1e-12f ? direction / length : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>
    /// Where the ray meets a plane (points p with dot(normal, p) + d = 0) in front of its origin, such as the ground under the
    /// pointer. False for a ray running parallel to it or pointing away.
    /// </summary>
    public bool Intersects(Plane plane, out float distance)
    {
        distance = 0;
        var facing = Vector3.Dot(plane.Normal, Direction);
        if (MathF.Abs(facing) < 1e-8f)
            return false;
        distance = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / facing;
        return distance >= 0;
    }

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
