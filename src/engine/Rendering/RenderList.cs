using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// What one camera draws this frame, in order: by render queue; opaque things grouped by shader and front to back so depth
/// testing skips hidden pixels; transparent things by sorting order, then back to front, then in the order they appeared.
/// </summary>
public sealed class RenderList
{
    private static readonly ItemComparer Comparer = new();
    private readonly List<DrawItem> items = new(512);
    private readonly Plane[] planes = new Plane[6];

    public IReadOnlyList<DrawItem> Items => items;

    public int Count => items.Count;

    public DrawItem this[int index] => items[index];

    /// <summary>Readies, culls and sorts every live renderer of the camera's world that the camera's layers include.</summary>
    public void Build(Camera camera)
    {
        items.Clear();
        var renderers = camera.GameObject.Runtime.Rendering.Renderers;
        var viewProjection = camera.ViewProjectionMatrix;
        Camera.FrustumPlanes(viewProjection, planes);
        var cameraPosition = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((camera.CullingMask & (1 << renderer.GameObject.Layer)) == 0)
                continue;
            renderer.PrepareForCamera(camera);
            var mesh = renderer.RenderMesh;
            if (mesh is null || mesh.IsDestroyed || mesh.VertexCount == 0)
                continue;
            var matrix = renderer.RenderMatrix;
            var bounds = mesh.Bounds.Transform(matrix);
            if (!Camera.Intersects(planes, bounds))
                continue;
            var distance = Vector3.Dot(bounds.Center - cameraPosition, forward);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                if (mesh.GetIndices(s).Length == 0 || renderer.GetMaterial(s) is not { } material)
                    continue;
                items.Add(new DrawItem(renderer, mesh, s, material, matrix, distance, renderer.Sequence));
            }
        }

        items.Sort(Comparer);
    }

    private sealed class ItemComparer : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var byQueue = a.Queue.CompareTo(b.Queue);
            if (byQueue != 0)
                return byQueue;
            if (a.Material.IsTransparent)
            {
                var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
                if (byOrder != 0)
                    return byOrder;
                var byDistance = b.Distance.CompareTo(a.Distance);
                if (byDistance != 0)
                    return byDistance;
            }
            else
            {
                var byShader = string.CompareOrdinal(a.Material.Shader.Name, b.Material.Shader.Name);
                if (byShader != 0)
                    return byShader;
                var byDistance = a.Distance.CompareTo(b.Distance);
                if (byDistance != 0)
                    return byDistance;
            }

            var bySequence = a.Sequence.CompareTo(b.Sequence);
            return bySequence != 0 ? bySequence : a.Submesh.CompareTo(b.Submesh);
        }
    }
}
