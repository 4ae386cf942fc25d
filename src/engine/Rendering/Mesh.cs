using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Triangles on the CPU: positions with optional normals, two sets of texture coordinates and colours, and index lists, one
/// per submesh (each drawn with its own material). Buffers are reused when a mesh is rebuilt every frame, so lines, trails and
/// particles allocate nothing once grown. Any change raises <see cref="RenderResource.Version"/>.
/// </summary>
public sealed class Mesh : RenderResource
{
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Vector2[] uv2 = [];
    private Color[] colors = [];
    private int vertexCount;
    private bool hasNormals;
    private bool hasUv;
    private bool hasUv2;
    private bool hasColors;
    private readonly List<int[]> submeshes = [[]];
    private readonly List<int> submeshCounts = [0];

    public Mesh()
    {
    }

    public Mesh(string name) => Name = name;

    public int VertexCount => vertexCount;

    /// <summary>Rebuilt every frame: the renderer streams it rather than keeping it in static buffers.</summary>
    public bool IsDynamic { get; set; }

    public Bounds Bounds { get; set; }

    public int SubMeshCount
    {
        get => submeshes.Count;
        set
        {
            value = Math.Max(1, value);
            while (submeshes.Count < value)
            {
                submeshes.Add([]);
                submeshCounts.Add(0);
            }

            if (submeshes.Count > value)
            {
                submeshes.RemoveRange(value, submeshes.Count - value);
                submeshCounts.RemoveRange(value, submeshCounts.Count - value);
            }

            Changed();
        }
    }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, vertexCount);

    /// <summary>Empty when the mesh has no normals.</summary>
    public ReadOnlySpan<Vector3> Normals => hasNormals ? normals.AsSpan(0, vertexCount) : default;

    public ReadOnlySpan<Vector2> Uv => hasUv ? uv.AsSpan(0, vertexCount) : default;

    /// <summary>A second set of coordinates; lines keep the distance along them and the width here.</summary>
    public ReadOnlySpan<Vector2> Uv2 => hasUv2 ? uv2.AsSpan(0, vertexCount) : default;

    /// <summary>Empty when the mesh has no vertex colours (they then count as white).</summary>
    public ReadOnlySpan<Color> Colors => hasColors ? colors.AsSpan(0, vertexCount) : default;

    public bool HasNormals => hasNormals;

    public bool HasUv => hasUv;

    public bool HasUv2 => hasUv2;

    public bool HasColors => hasColors;

    public ReadOnlySpan<int> GetIndices(int submesh = 0) => submeshes[submesh].AsSpan(0, submeshCounts[submesh]);

    public int IndexCount
    {
        get
        {
            var total = 0;
            foreach (var count in submeshCounts)
                total += count;
            return total;
        }
    }

    /// <summary>Sets the positions and the vertex count; other channels of another length are dropped.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        vertexCount = values.Length;
        Copy(values, ref positions);
        hasNormals &= normals.Length >= vertexCount;
        hasUv &= uv.Length >= vertexCount;
        hasUv2 &= uv2.Length >= vertexCount;
        hasColors &= colors.Length >= vertexCount;
        Changed();
    }

    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        hasNormals = Check(values.Length, nameof(SetNormals));
        Copy(values, ref normals);
        Changed();
    }

    public void SetUv(ReadOnlySpan<Vector2> values)
    {
        hasUv = Check(values.Length, nameof(SetUv));
        Copy(values, ref uv);
        Changed();
    }

    public void SetUv2(ReadOnlySpan<Vector2> values)
    {
        hasUv2 = Check(values.Length, nameof(SetUv2));
        Copy(values, ref uv2);
        Changed();
    }

    public void SetColors(ReadOnlySpan<Color> values)
    {
        hasColors = Check(values.Length, nameof(SetColors));
        Copy(values, ref colors);
        Changed();
    }

    /// <summary>Sets the triangles of a submesh: three indices each, clockwise as seen from the front.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int submesh = 0, bool recalculateBounds = true)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertexCount)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {index} is beyond the mesh's {vertexCount} vertices.");
        }

        if (submesh >= submeshes.Count)
            SubMeshCount = submesh + 1;
        var array = submeshes[submesh];
        Copy(indices, ref array);
        submeshes[submesh] = array;
        submeshCounts[submesh] = indices.Length;
        if (recalculateBounds)
            RecalculateBounds();
        Changed();
    }

    /// <summary>Empties the mesh but keeps its buffers for reuse.</summary>
    public void Clear()
    {
        vertexCount = 0;
        hasNormals = hasUv = hasUv2 = hasColors = false;
        for (var i = 0; i < submeshCounts.Count; i++)
            submeshCounts[i] = 0;
        Bounds = default;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertexCount == 0)
        {
            Bounds = default;
            return;
        }

        var min = positions[0];
        var max = positions[0];
        for (var i = 1; i < vertexCount; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces that share it.</summary>
    public void RecalculateNormals()
    {
        if (normals.Length < vertexCount)
            normals = new Vector3[vertexCount];
        Array.Clear(normals, 0, vertexCount);
        for (var s = 0; s < submeshes.Count; s++)
        {
            var indices = GetIndices(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }

        // In the engine's left-handed frame a triangle wound clockwise as seen has its cross product pointing at the viewer.
        for (var i = 0; i < vertexCount; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        hasNormals = true;
        Changed();
    }

    /// <summary>A flat square of the given size in the x-y plane facing -z (towards a camera looking along +z).</summary>
    public static Mesh CreateQuad(float width = 1f, float height = 1f)
    {
        var mesh = new Mesh("Quad");
        float hx = width * 0.5f, hy = height * 0.5f;
        mesh.SetVertices([new(-hx, -hy, 0), new(-hx, hy, 0), new(hx, hy, 0), new(hx, -hy, 0)]);
        mesh.SetUv([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        mesh.SetNormals([-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    private bool Check(int length, string what) =>
        length == vertexCount ? length > 0 : throw new ArgumentException($"{what}: {length} values for {vertexCount} vertices.");

    private static void Copy<T>(ReadOnlySpan<T> source, ref T[] target)
    {
        if (target.Length < source.Length)
            target = new T[Math.Max(source.Length, target.Length * 2)];
        source.CopyTo(target);
    }
}
