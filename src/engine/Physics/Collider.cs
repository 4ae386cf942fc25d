using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A shape on an object that ray casts and trigger contacts see while the collider is live. Its layer is its object's layer.
/// A trigger reports objects overlapping it to both objects' <see cref="ITriggerHandler"/>s; ray casts see triggers too
/// unless asked not to.
/// </summary>
public abstract class Collider : Behaviour
{
    private Matrix4x4 localToWorld;
    private Matrix4x4 worldToLocal;
    private Bounds bounds;
    private int cachedVersion = int.MinValue;
    private bool shapeDirty = true;
    private PhysicsWorld? world;

    /// <summary>A trigger reports overlaps rather than blocking anything.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return bounds;
        }
    }

    /// <summary>Registration number in its world; orders contact reports so they repeat run to run.</summary>
    internal int Id { get; set; }

    internal Matrix4x4 LocalToWorldCached
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    internal Matrix4x4 WorldToLocalCached
    {
        get
        {
            Refresh();
            return worldToLocal;
        }
    }

    /// <summary>The point of this collider's world box nearest to <paramref name="position"/>: a rough contact point.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => Bounds.ClosestPoint(position);

    /// <summary>Casts a ray against this collider alone, whatever its layer.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        Refresh();
        return RaycastShape(ray, maxDistance, out hit);
    }

    protected abstract bool RaycastShape(in Ray ray, float maxDistance, out RaycastHit hit);

    protected abstract Bounds ComputeBounds(in Matrix4x4 localToWorld);

    /// <summary>Subclasses call this when a size or centre changes so the world shape is worked out again.</summary>
    protected void ShapeChanged() => shapeDirty = true;

    protected override void OnEnable()
    {
        world = GameObject.Runtime.PhysicsWorld;
        world.Add(this);
    }

    protected override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    private void Refresh()
    {
        var version = Transform.Version;
        if (!shapeDirty && version == cachedVersion)
            return;
        localToWorld = Transform.LocalToWorld;
        if (!Matrix4x4.Invert(localToWorld, out worldToLocal))
            worldToLocal = Matrix4x4.Identity;
        cachedVersion = version;
        shapeDirty = false;
        bounds = ComputeBounds(localToWorld);
    }

    /// <summary>A world ray in this collider's local space; its parameter stays the world distance.</summary>
    internal void ToLocal(in Ray ray, out Vector3 origin, out Vector3 direction)
    {
        origin = Vector3.Transform(ray.Origin, worldToLocal);
        direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
    }

    /// <summary>A local surface normal in world space, at unit length.</summary>
    internal Vector3 NormalToWorld(Vector3 localNormal)
    {
        // Normals follow the inverse transpose so they stay perpendicular under non-uniform scale.
        var n = Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(worldToLocal));
        var length = n.Length();
        return length > 1e-12f ? n / length : Vector3.UnitY;
    }
}
