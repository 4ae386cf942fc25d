using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Triangles for ray casts and overlap tests, with texture coordinates, held in a bounding-volume tree so a ray over a large
/// mesh such as the land visits only the few triangles near it. Built once from plain arrays; the arrays are copied.
/// </summary>
public sealed class TriangleMesh
{
    private const int LeafSize = 4;
    private const int Bins = 12;
    private const int MaxDepth = 60;

    private readonly Vector3[] positions;
    private readonly int[] indices;
    private readonly Vector2[]? uvs;

    // Triangles in tree order: corner and two edges, and the original triangle number for uvs.
    private readonly Vector3[] corner0;
    private readonly Vector3[] edge1;
    private readonly Vector3[] edge2;
    private readonly int[] order;
    private Node[] nodes;
    private int nodeCount;

    public TriangleMesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> indices, ReadOnlySpan<Vector2> uvs = default)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        if (!uvs.IsEmpty && uvs.Length != positions.Length)
            throw new ArgumentException("A mesh has one texture coordinate per position, or none.", nameof(uvs));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), index, "A triangle index points past the positions.");
        }

        this.positions = positions.ToArray();
        this.indices = indices.ToArray();
        this.uvs = uvs.IsEmpty ? null : uvs.ToArray();
        var count = indices.Length / 3;
        corner0 = new Vector3[count];
        edge1 = new Vector3[count];
        edge2 = new Vector3[count];
        order = new int[count];
        nodes = new Node[Math.Max(1, 2 * count)];
        Build(count);
    }

    /// <summary>
    /// The triangles of a drawn mesh, every submesh together, with its first texture coordinates; a copy, so later changes to
    /// the mesh are not seen.
    /// </summary>
    public static TriangleMesh FromMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var indices = new int[mesh.IndexCount];
        var at = 0;
        for (var submesh = 0; submesh < mesh.SubMeshCount; submesh++)
        {
            var part = mesh.GetIndices(submesh);
            part.CopyTo(indices.AsSpan(at));
            at += part.Length;
        }

        return new TriangleMesh(mesh.Positions, indices.AsSpan(0, at), mesh.Uv);
    }

    public int TriangleCount => order.Length;

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<int> Indices => indices;

    public bool HasTextureCoords => uvs is not null;

    /// <summary>The box around every triangle, in the mesh's own space.</summary>
    public Bounds Bounds => nodeCount == 0 ? default : new Bounds(nodes[0].Min, nodes[0].Max);

    /// <summary>
    /// The nearest triangle along a ray in the mesh's space, both faces counting. <paramref name="direction"/> need not be unit
    /// length; <paramref name="hit"/>.T is measured in its lengths.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxT, out MeshHit hit) =>
        Raycast(origin, direction, maxT, out hit, out _);

    /// <summary>The same, also counting the triangles tested, which shows how well the tree prunes.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxT, out MeshHit hit, out int trianglesTested)
    {
        hit = default;
        trianglesTested = 0;
        if (nodeCount == 0)
            return false;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var best = maxT;
        var bestTriangle = -1;
        float bestU = 0, bestV = 0;
        Span<int> stack = stackalloc int[64];
        var top = 0;
        if (!Bounds.IntersectRay(nodes[0].Min, nodes[0].Max, origin, inverse, best, out _))
            return false;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    trianglesTested++;
                    if (IntersectTriangle(origin, direction, i, best, out var t, out var u, out var v))
                    {
                        best = t;
                        bestTriangle = i;
                        bestU = u;
                        bestV = v;
                    }
                }

                continue;
            }

            // Visit the nearer child first so the far one is often pruned by the hit found in the near one.
            var left = node.Start;
            var right = left + 1;
            var hitLeft = Bounds.IntersectRay(nodes[left].Min, nodes[left].Max, origin, inverse, best, out var tLeft);
            var hitRight = Bounds.IntersectRay(nodes[right].Min, nodes[right].Max, origin, inverse, best, out var tRight);
            if (hitLeft && hitRight)
            {
                if (tLeft > tRight)
                    (left, right) = (right, left);
                stack[top++] = right;
                stack[top++] = left;
            }
            else if (hitLeft)
            {
                stack[top++] = left;
            }
            else if (hitRight)
            {
                stack[top++] = right;
            }
        }

        if (bestTriangle < 0)
            return false;
        var triangle = order[bestTriangle];
        var normal = Vector3.Cross(edge1[bestTriangle], edge2[bestTriangle]);
        if (Vector3.Dot(normal, direction) > 0)
            normal = -normal;
        var uv = Vector2.Zero;
        if (uvs is not null)
        {
            var a = uvs[indices[triangle * 3]];
            var b = uvs[indices[triangle * 3 + 1]];
            var c = uvs[indices[triangle * 3 + 2]];
            uv = a * (1 - bestU - bestV) + b * bestU + c * bestV;
        }

        hit = new MeshHit(best, triangle, new Vector2(bestU, bestV), normal, uv);
        return true;
    }

    /// <summary>Whether any triangle whose box meets <paramref name="region"/> passes the test (in the mesh's space).</summary>
    internal bool AnyTriangle<TTest>(in Bounds region, ref TTest test)
        where TTest : struct, ITriangleTest
    {
        if (nodeCount == 0)
            return false;
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!new Bounds(node.Min, node.Max).Intersects(region))
                continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Start;
                stack[top++] = node.Start + 1;
                continue;
            }

            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                var a = corner0[i];
                if (test.Test(a, a + edge1[i], a + edge2[i]))
                    return true;
            }
        }

        return false;
    }

    private bool IntersectTriangle(Vector3 origin, Vector3 direction, int i, float maxT, out float t, out float u, out float v)
    {
        t = u = v = 0;
        var e1 = edge1[i];
        var e2 = edge2[i];
        var p = Vector3.Cross(direction, e2);
        var determinant = Vector3.Dot(e1, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        var inverse = 1f / determinant;
        var s = origin - corner0[i];
        u = Vector3.Dot(s, p) * inverse;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        t = Vector3.Dot(e2, q) * inverse;
        return t >= 0 && t < maxT;
    }

    private void Build(int count)
    {
        if (count == 0)
            return;
        var centroids = new Vector3[count];
        var boxMin = new Vector3[count];
        var boxMax = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var a = positions[indices[i * 3]];
            var b = positions[indices[i * 3 + 1]];
            var c = positions[indices[i * 3 + 2]];
            boxMin[i] = Vector3.Min(a, Vector3.Min(b, c));
            boxMax[i] = Vector3.Max(a, Vector3.Max(b, c));
            centroids[i] = (a + b + c) / 3f;
            order[i] = i;
        }

        nodeCount = 1;
        nodes[0] = new Node { Start = 0, Count = count };
        Split(0, centroids, boxMin, boxMax);
        for (var i = 0; i < count; i++)
        {
            var triangle = order[i];
            var a = positions[indices[triangle * 3]];
            corner0[i] = a;
            edge1[i] = positions[indices[triangle * 3 + 1]] - a;
            edge2[i] = positions[indices[triangle * 3 + 2]] - a;
        }

        if (nodes.Length > nodeCount)
            Array.Resize(ref nodes, nodeCount);
    }

    /// <summary>Splits a node where the binned surface-area estimate of the ray cost is lowest, until leaves are small.</summary>
    private void Split(int nodeIndex, Vector3[] centroids, Vector3[] boxMin, Vector3[] boxMax)
    {
        var pending = new Stack<(int Index, int Depth)>();
        pending.Push((nodeIndex, 0));
        Span<float> binArea = stackalloc float[Bins];
        Span<int> binCount = stackalloc int[Bins];
        var binMin = new Vector3[Bins];
        var binMax = new Vector3[Bins];
        while (pending.Count > 0)
        {
            var (index, depth) = pending.Pop();
            ref var node = ref nodes[index];
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var centroidMin = new Vector3(float.MaxValue);
            var centroidMax = new Vector3(float.MinValue);
            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                var triangle = order[i];
                min = Vector3.Min(min, boxMin[triangle]);
                max = Vector3.Max(max, boxMax[triangle]);
                centroidMin = Vector3.Min(centroidMin, centroids[triangle]);
                centroidMax = Vector3.Max(centroidMax, centroids[triangle]);
            }

            node.Min = min;
            node.Max = max;
            // The depth cap keeps a query's stack bounded even for a degenerate mesh.
            if (node.Count <= LeafSize || depth >= MaxDepth)
                continue;

            var spread = centroidMax - centroidMin;
            var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
            var axisMin = Component(centroidMin, axis);
            var axisSpread = Component(spread, axis);
            if (axisSpread <= 0)
                continue;

            binCount.Clear();
            for (var b = 0; b < Bins; b++)
            {
                binMin[b] = new Vector3(float.MaxValue);
                binMax[b] = new Vector3(float.MinValue);
            }

            var scale = Bins / axisSpread;
            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                var triangle = order[i];
                var b = Math.Min(Bins - 1, (int)((Component(centroids[triangle], axis) - axisMin) * scale));
                binCount[b]++;
                binMin[b] = Vector3.Min(binMin[b], boxMin[triangle]);
                binMax[b] = Vector3.Max(binMax[b], boxMax[triangle]);
            }

            // Cost of splitting after bin s: area × count on each side, swept from the right first.
            var rightMin = new Vector3(float.MaxValue);
            var rightMax = new Vector3(float.MinValue);
            var rightCount = 0;
            for (var b = Bins - 1; b > 0; b--)
            {
                rightCount += binCount[b];
                if (binCount[b] > 0)
                {
                    rightMin = Vector3.Min(rightMin, binMin[b]);
                    rightMax = Vector3.Max(rightMax, binMax[b]);
                }

                binArea[b] = rightCount == 0 ? 0 : Area(rightMin, rightMax) * rightCount;
            }

            var leftMin = new Vector3(float.MaxValue);
            var leftMax = new Vector3(float.MinValue);
            var leftCount = 0;
            var bestCost = float.MaxValue;
            var bestSplit = -1;
            for (var b = 0; b < Bins - 1; b++)
            {
                leftCount += binCount[b];
                if (binCount[b] > 0)
                {
                    leftMin = Vector3.Min(leftMin, binMin[b]);
                    leftMax = Vector3.Max(leftMax, binMax[b]);
                }

                if (leftCount == 0 || leftCount == node.Count)
                    continue;
                var cost = Area(leftMin, leftMax) * leftCount + binArea[b + 1];
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestSplit = b;
                }
            }

            if (bestSplit < 0)
                continue;

            // Partition triangles left of the chosen plane to the front of the range.
            var front = node.Start;
            var back = node.Start + node.Count - 1;
            while (front <= back)
            {
                var b = Math.Min(Bins - 1, (int)((Component(centroids[order[front]], axis) - axisMin) * scale));
                if (b <= bestSplit)
                {
                    front++;
                }
                else
                {
                    (order[front], order[back]) = (order[back], order[front]);
                    back--;
                }
            }

            var firstChild = nodeCount;
            nodeCount += 2;
            nodes[firstChild] = new Node { Start = node.Start, Count = front - node.Start };
            nodes[firstChild + 1] = new Node { Start = front, Count = node.Start + node.Count - front };
            node.Start = firstChild;
            node.Count = 0;
            pending.Push((firstChild + 1, depth + 1));
            pending.Push((firstChild, depth + 1));
        }
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    /// <summary>A node of the tree: a box, and either two children at <see cref="Start"/> or <see cref="Count"/> triangles.</summary>
    private struct Node
    {
        public Vector3 Min;
        public int Start;
        public Vector3 Max;
        public int Count;
    }
}

/// <summary>A ray's meeting with a triangle of a <see cref="TriangleMesh"/>, in the mesh's space.</summary>
public readonly record struct MeshHit(float T, int Triangle, Vector2 Barycentric, Vector3 Normal, Vector2 TextureCoord);

/// <summary>A test run on candidate triangles of a mesh, kept a struct so the search allocates nothing.</summary>
internal interface ITriangleTest
{
    bool Test(Vector3 a, Vector3 b, Vector3 c);
}
