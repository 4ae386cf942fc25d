using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Something a camera draws: a mesh with one material per submesh, placed by a matrix. Subclasses that shape their geometry
/// to the camera (lines facing it, billboards) do so in <see cref="OnWillRender"/>, which runs for every camera before it draws.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] materials = [null];
    private bool ownsMaterial;
    private MaterialPropertySet? propertyBlock;

    /// <summary>The first material, shared with whoever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => materials[0];
        set
        {
            materials[0] = value;
            ownsMaterial = false;
        }
    }

    /// <summary>One material per submesh; a mesh with more submeshes draws the rest with the last one.</summary>
    public Material?[] SharedMaterials
    {
        get => materials;
        set
        {
            materials = value.Length == 0 ? [null] : value;
            ownsMaterial = false;
        }
    }

    /// <summary>The renderer's own copy of its first material, made on first use, so changes reach this renderer only.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                materials[0] = materials[0] is { } shared ? new Material(shared) : new Material(DefaultShader);
                ownsMaterial = true;
            }

            return materials[0]!;
        }
        set
        {
            materials[0] = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Within one render queue of transparent materials, higher orders draw over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Values that override this renderer's materials without copying them (scrolling, fills, tints).</summary>
    public MaterialPropertySet PropertyBlock => propertyBlock ??= new MaterialPropertySet();

    public bool HasPropertyBlock => propertyBlock is { Count: > 0 };

    /// <summary>Where the geometry is placed; set afresh by <see cref="OnWillRender"/> for camera-facing renderers.</summary>
    public Matrix4x4 RenderMatrix { get; protected set; } = Matrix4x4.Identity;

    /// <summary>The geometry to draw this frame, or none.</summary>
    public abstract Mesh? RenderMesh { get; }

    /// <summary>The world box around what is drawn, for culling.</summary>
    public Bounds WorldBounds => RenderMesh is { } mesh ? mesh.Bounds.Transform(RenderMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>The shader of a material made for a renderer that was given none.</summary>
    protected virtual string DefaultShader => "Unlit";

    internal int Index { get; set; } = -1;

    internal int Sequence { get; set; }

    /// <summary>Readies the geometry for a camera; called by the renderer once per camera per frame.</summary>
    public void PrepareForCamera(Camera camera)
    {
        RenderMatrix = Transform.LocalToWorld;
        OnWillRender(camera);
    }

    public Material? GetMaterial(int submesh) => materials[Math.Min(submesh, materials.Length - 1)];

    protected virtual void OnWillRender(Camera camera)
    {
    }

    protected sealed override void OnEnable()
    {
        GameObject.Runtime.Rendering.Add(this);
        OnShown();
    }

    protected sealed override void OnDisable()
    {
        GameObject.Runtime.Rendering.Remove(this);
        OnHidden();
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    /// <summary>A matrix that keeps the object's position and scale but turns it to face the camera, as markers do.</summary>
    protected Matrix4x4 BillboardMatrix(Camera camera)
    {
        var scale = Transform.LossyScale;
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
    }
}
