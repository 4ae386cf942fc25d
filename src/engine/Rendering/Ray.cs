using System.Numerics;

namespace Verdance.Engine;

/// <summary>A half-line from an origin along a unit direction, such as the one under a pixel of a camera.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets a plane in front of its origin; false when it runs parallel or points away.</summary>
    public bool Intersect(Plane plane, out float distance)
    {
        var denominator = Vector3.Dot(plane.Normal, Direction);
        distance = 0f;
        if (MathF.Abs(denominator) < 1e-8f)
            return false;
        distance = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / denominator;
        return distance >= 0f;
    }
}
