using System.Numerics;

namespace Verdance.Engine;

/// <summary>One submesh of one renderer with its material, as a camera will draw it.</summary>
public readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, int Submesh, Material Material, Matrix4x4 Matrix, float Distance, int Sequence)
{
    public int Queue => Material.RenderQueue;
}
