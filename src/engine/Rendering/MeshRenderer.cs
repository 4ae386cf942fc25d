namespace Verdance.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    public override Mesh? RenderMesh => (filter ??= GameObject.GetComponent<MeshFilter>())?.Mesh;
}
