using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// What one camera draws this frame, in order: by render queue; opaque things grouped by shader and front to back so depth
/// testing skips hidden pixels; transparent things by sorting order, then back to front, then in the order they appeared.
/// </summary>
public sealed class RenderList
{
    private readonly List<DrawItem> items = new(512);
    private readonly List<DrawItem> found = new(512);
    private readonly Plane[] planes = new Plane[6];
    private SortKey[] keys = new SortKey[512];

    public IReadOnlyList<DrawItem> Items => items;

    public int Count => items.Count;

    public DrawItem this[int index] => items[index];

    /// <summary>Readies, culls and sorts every live renderer of the camera's world that the camera's layers include.</summary>
    public void Build(Camera camera)
    {
        items.Clear();
        found.Clear();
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
            var bounds = mesh.Bounds.Transformed(matrix);
            if (!Camera.Intersects(planes, bounds))
                continue;
            var distance = Vector3.Dot(bounds.Center - cameraPosition, forward);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                if (mesh.GetIndices(s).Length == 0 || renderer.GetMaterial(s) is not { } material)
                    continue;
                found.Add(new DrawItem(renderer, mesh, s, material, matrix, distance, renderer.Sequence));
            }
        }

        Sort();
    }

    /// <summary>
    /// Puts what was found in drawing order. The order is worked out on small keys rather than on the items themselves, which
    /// are large enough that moving and comparing them was most of the sort's time.
    /// </summary>
    private void Sort()
    {
        var count = found.Count;
        if (keys.Length < count)
            keys = new SortKey[Math.Max(count, keys.Length * 2)];
        for (var i = 0; i < count; i++)
            keys[i] = SortKey.Of(found[i], i);
        var span = keys.AsSpan(0, count);
        span.Sort(KeyComparer.Instance);
        for (var i = 0; i < count; i++)
            items.Add(found[span[i].Index]);
        found.Clear();
    }

    /// <summary>What the order of one item depends on, and where the item is.</summary>
    private readonly record struct SortKey(int Queue, bool Transparent, int SortingOrder, Shader Shader, float Distance, int Sequence, int Submesh, int Index)
    {
        public static SortKey Of(in DrawItem item, int index)
        {
            var material = item.Material;
            return new SortKey(material.RenderQueue, material.IsTransparent, item.Renderer.SortingOrder, material.Shader, item.Distance, item.Sequence,
                item.Submesh, index);
        }
    }

    private sealed class KeyComparer : IComparer<SortKey>
    {
        public static readonly KeyComparer Instance = new();

        public int Compare(SortKey a, SortKey b)
        {
            var byQueue = a.Queue.CompareTo(b.Queue);
            if (byQueue != 0)
                return byQueue;
            if (a.Transparent)
            {
                var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
                if (byOrder != 0)
                    return byOrder;
                var byDistance = b.Distance.CompareTo(a.Distance);
                if (byDistance != 0)
                    return byDistance;
            }
            else
            {
                var byShader = ReferenceEquals(a.Shader, b.Shader) ? 0 : string.CompareOrdinal(a.Shader.Name, b.Shader.Name);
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
