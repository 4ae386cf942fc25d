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
        if (span.Length > 1)
            IntroSort(span, 2 * (BitOperations.Log2((uint)span.Length) + 1));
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

    // The sort is written out for the key, rather than given a comparer, so that each comparison is a direct call on keys in
    // place instead of a delegate's on copies: through the runtime's own sort, comparing was most of building the list. No two
    // keys are equal (a renderer's submesh comes once), so the order is the one any sort gives.
    private static void IntroSort(Span<SortKey> keys, int depth)
    {
        while (keys.Length > 16)
        {
            if (depth-- == 0)
            {
                HeapSort(keys);
                return;
            }

            var pivot = Partition(keys);
            IntroSort(keys[(pivot + 1)..], depth);
            keys = keys[..pivot];
        }

        InsertionSort(keys);
    }

    /// <summary>Splits round the median of the first, middle and last keys; where that pivot ends up.</summary>
    private static int Partition(Span<SortKey> keys)
    {
        var hi = keys.Length - 1;
        var middle = hi >> 1;
        SwapIfGreater(keys, 0, middle);
        SwapIfGreater(keys, 0, hi);
        SwapIfGreater(keys, middle, hi);
        var pivot = keys[middle];
        (keys[middle], keys[hi - 1]) = (keys[hi - 1], keys[middle]);
        int left = 0, right = hi - 1;
        while (left < right)
        {
            while (Compare(keys[++left], pivot) < 0)
            {
            }

            while (Compare(pivot, keys[--right]) < 0)
            {
            }

            if (left >= right)
                break;
            (keys[left], keys[right]) = (keys[right], keys[left]);
        }

        if (left != hi - 1)
            (keys[left], keys[hi - 1]) = (keys[hi - 1], keys[left]);
        return left;
    }

    private static void SwapIfGreater(Span<SortKey> keys, int i, int j)
    {
        if (Compare(keys[i], keys[j]) > 0)
            (keys[i], keys[j]) = (keys[j], keys[i]);
    }

    private static void InsertionSort(Span<SortKey> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && Compare(key, keys[j]) < 0)
            {
                keys[j + 1] = keys[j];
                j--;
            }

            keys[j + 1] = key;
        }
    }

    private static void HeapSort(Span<SortKey> keys)
    {
        for (var i = keys.Length / 2 - 1; i >= 0; i--)
            SiftDown(keys, i, keys.Length);
        for (var end = keys.Length - 1; end > 0; end--)
        {
            (keys[0], keys[end]) = (keys[end], keys[0]);
            SiftDown(keys, 0, end);
        }
    }

    private static void SiftDown(Span<SortKey> keys, int root, int length)
    {
        var key = keys[root];
        while (2 * root + 1 < length)
        {
            var child = 2 * root + 1;
            if (child + 1 < length && Compare(keys[child], keys[child + 1]) < 0)
                child++;
            if (Compare(key, keys[child]) >= 0)
                break;
            keys[root] = keys[child];
            root = child;
        }

        keys[root] = key;
    }

    private static int Compare(in SortKey a, in SortKey b)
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
