using System.Numerics;
using Verdance.Engine;

namespace Verdance.Desktop.Tests;

/// <summary>Things the renderer's tests put in a world.</summary>
internal static class Props
{
    /// <summary>A quad of its own mesh, placed by its transform.</summary>
    public static MeshRenderer Quad(string name, Vector3 position, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }
}
