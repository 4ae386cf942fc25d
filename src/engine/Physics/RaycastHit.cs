using System.Numerics;

namespace Verdance.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>Texture coordinates at the hit, interpolated over the triangle; zero for shapes without them.</summary>
    public Vector2 TextureCoord { get; init; }

    /// <summary>The triangle of a mesh collider that was hit (its index in the mesh's index list divided by three), else -1.</summary>
    public int TriangleIndex { get; init; } = -1;

    /// <summary>Weights of the hit triangle's second and third corners (the first has 1 − x − y).</summary>
    public Vector2 Barycentric { get; init; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
