using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Triangles in the object's space; a ray hit carries the texture coordinates there, which is how the land reads the region
/// under the pointer from its colour mask. Both faces of a triangle are hit. Overlaps are found against balls and boxes. Added
/// to an object that draws a mesh, it takes that mesh's triangles unless given its own.
/// </summary>
public sealed class MeshCollider : Collider
{
    private TriangleMesh? mesh;

    public TriangleMesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ShapeChanged();
        }
    }

    /// <summary>Takes its triangles from a drawn mesh; later changes to that mesh need another call.</summary>
    public void SetMesh(Mesh drawn) => Mesh = TriangleMesh.FromMesh(drawn);

    /// <summary>Without triangles of its own, a collider takes the shape its object draws.</summary>
    protected override void Awake()
    {
        if (mesh is null && GameObject.GetComponent<MeshFilter>()?.Mesh is { } drawn)
            SetMesh(drawn);
    }

    protected override Bounds ComputeBounds(in Matrix4x4 localToWorld) =>
        mesh is null || mesh.TriangleCount == 0 ? new Bounds(localToWorld.Translation, localToWorld.Translation) : mesh.Bounds.Transformed(localToWorld);

    protected override bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (mesh is null)
            return false;
        ToLocal(ray, out var origin, out var direction);
        if (!mesh.Raycast(origin, direction, maxDistance, out var meshHit))
            return false;
        hit = new RaycastHit(this, ray.GetPoint(meshHit.T), NormalToWorld(meshHit.Normal), meshHit.T)
        {
            TextureCoord = meshHit.TextureCoord,
            TriangleIndex = meshHit.Triangle,
            Barycentric = meshHit.Barycentric,
        };
        return true;
    }
}
