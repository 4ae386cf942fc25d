/*
 * Packs a mesh's separate vertex streams into one interleaved buffer and its submesh indices into
 * another. The constructor fixes the attribute layout in the vertex array once; Upload and
 * UploadJoined then only refill the buffers, both through WriteVertices and Send. The scratch
 * arrays belong to the caller, are grown through ref and can be reused from mesh to mesh. Version
 * and the submesh starts describe whatever was uploaded last.
 */
using Silk.NET.OpenGL;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>The GPU copy of a mesh: one interleaved vertex buffer and one index buffer holding every submesh in turn.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    /// <summary>Position 3, normal 3, uv 2, uv2 2, colour 4.</summary>
    public const int FloatsPerVertex = 14;

    private readonly GL gl;
    /// <summary>
    /// Entry s is the first index of submesh s, and one more entry holds the total, so a submesh's
    /// length is the next start minus its own. Submeshes of 6 and 12 indices give 0, 6, 18. The
    /// array never shrinks, so entries past the total may be left from an earlier mesh.
    /// </summary>
    private int[] submeshStarts = new int[1];

    public GlMesh(GL gl)
    {
        this.gl = gl;
        (Vao, Vbo, Ibo) = CreateArrays(gl);
        // 14 floats of 4 bytes make 56 bytes per vertex. The offsets below count floats and must
        // agree with the order in WriteVertices.
        const uint stride = FloatsPerVertex * sizeof(float);
        Attribute(gl, 0, 3, 0, stride);
        Attribute(gl, 1, 3, 3, stride);
        Attribute(gl, 2, 2, 6, stride);
        Attribute(gl, 3, 2, 8, stride);
        Attribute(gl, 4, 4, 10, stride);
        // The index buffer binding is part of the vertex array, so leaving it bound would let
        // later index buffer binds alter this mesh.
        gl.BindVertexArray(0);
    }

    public uint Vao { get; }

    public uint Vbo { get; }

    public uint Ibo { get; }

    /// <summary>
    /// The mesh version the buffers hold, for comparing with Mesh.Version; -1 before the first
    /// Upload and after UploadJoined.
    /// </summary>
    public int Version { get; private set; } = -1;

    public int SubmeshStart(int submesh) => submeshStarts[submesh];

    public void Upload(Mesh mesh, ref float[] vertexScratch, ref uint[] indexScratch)
    {
        var count = mesh.VertexCount;
        // Growing to at least double keeps reallocations rare: 100 vertices need 1400 floats, and
        // a scratch of 1000 becomes 2000.
        if (vertexScratch.Length < count * FloatsPerVertex)
            vertexScratch = new float[Math.Max(count * FloatsPerVertex, vertexScratch.Length * 2)];
        WriteVertices(mesh, vertexScratch, 0);

        var total = mesh.IndexCount;
        if (indexScratch.Length < total)
            indexScratch = new uint[Math.Max(total, indexScratch.Length * 2)];
        if (submeshStarts.Length < mesh.SubMeshCount + 1)
            submeshStarts = new int[mesh.SubMeshCount + 1];
        var at = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            submeshStarts[s] = at;
            foreach (var index in mesh.GetIndices(s))
                indexScratch[at++] = (uint)index;
        }

        submeshStarts[mesh.SubMeshCount] = at;
        // Only the filled part is sent, as the scratch may be longer and hold another mesh's data
        // at its end.
        Send(mesh.IsDynamic, vertexScratch.AsSpan(0, count * FloatsPerVertex), indexScratch.AsSpan(0, at));
        Version = mesh.Version;
    }

    /// <summary>
    /// Fills the buffers with meshes of one submesh each, one after another, as one mesh of one submesh: their triangles in
    /// the order given, each over its own vertices.
    /// </summary>
    public void UploadJoined(List<Mesh> meshes, ref float[] vertexScratch, ref uint[] indexScratch)
    {
        var vertices = 0;
        var total = 0;
        foreach (var mesh in meshes)
        {
            vertices += mesh.VertexCount;
            total += mesh.IndexCount;
        }

        // Sizes are summed first because growing the scratch replaces it without copying, which
        // would lose meshes already written.
        if (vertexScratch.Length < vertices * FloatsPerVertex)
            vertexScratch = new float[Math.Max(vertices * FloatsPerVertex, vertexScratch.Length * 2)];
        if (indexScratch.Length < total)
            indexScratch = new uint[Math.Max(total, indexScratch.Length * 2)];
        var first = 0;
        var at = 0;
        foreach (var mesh in meshes)
        {
            WriteVertices(mesh, vertexScratch, first);
            // Indices count from each mesh's own first vertex, so they are shifted by the vertices
            // before it: after a mesh of 4 vertices, index 2 becomes 6. Submesh 0 is the only one
            // read.
            foreach (var index in mesh.GetIndices(0))
                indexScratch[at++] = (uint)(first + index);
            first += mesh.VertexCount;
        }

        if (submeshStarts.Length < 2)
            submeshStarts = new int[2];
        submeshStarts[0] = 0;
        submeshStarts[1] = at;
        Send(dynamic: true, vertexScratch.AsSpan(0, vertices * FloatsPerVertex), indexScratch.AsSpan(0, at));
        // The buffers match no single mesh now, so no version is claimed.
        Version = -1;
    }

    private static void WriteVertices(Mesh mesh, float[] v, int firstVertex)
    {
        var count = mesh.VertexCount;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uv = mesh.Uv;
        var uv2 = mesh.Uv2;
        var colors = mesh.Colors;
        for (var i = 0; i < count; i++)
        {
            // Vertex 2 of a mesh placed after 4 others starts at float (4 + 2) * 14 = 84.
            var o = (firstVertex + i) * FloatsPerVertex;
            var p = positions[i];
            v[o] = p.X;
            v[o + 1] = p.Y;
            v[o + 2] = p.Z;
            // A stream the mesh lacks is filled with a default: normal straight up, both uvs zero,
            // colour white. A stream that is present needs an entry for every vertex.
            var n = normals.IsEmpty ? System.Numerics.Vector3.UnitY : normals[i];
            v[o + 3] = n.X;
            v[o + 4] = n.Y;
            v[o + 5] = n.Z;
            var t = uv.IsEmpty ? default : uv[i];
            v[o + 6] = t.X;
            v[o + 7] = t.Y;
            var t2 = uv2.IsEmpty ? default : uv2[i];
            v[o + 8] = t2.X;
            v[o + 9] = t2.Y;
            var c = colors.IsEmpty ? Engine.Color.White : colors[i];
            v[o + 10] = c.R;
            v[o + 11] = c.G;
            v[o + 12] = c.B;
            v[o + 13] = c.A;
        }
    }

    private void Send(bool dynamic, ReadOnlySpan<float> vertices, ReadOnlySpan<uint> indices)
    {
        var usage = dynamic ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        // The vertex array must be bound first: it brings the index buffer with it, while the
        // vertex buffer has to be bound separately. It stays bound on return.
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(Vao);
        gl.DeleteBuffer(Vbo);
        gl.DeleteBuffer(Ibo);
    }

    /// <summary>A vertex array with a vertex and an index buffer of its own, all three left bound for setting up.</summary>
    internal static (uint Vao, uint Vbo, uint Ibo) CreateArrays(GL gl)
    {
        var vao = gl.GenVertexArray();
        var vbo = gl.GenBuffer();
        var ibo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        return (vao, vbo, ibo);
    }

    /// <summary>Points one vertex attribute of the bound vertex array at floats of the bound buffer, interleaved.</summary>
    internal static void Attribute(GL gl, uint index, int size, int offset, uint stride)
    {
        gl.EnableVertexAttribArray(index);
        // GL takes the offset in bytes, passed as a pointer: the colour at float 10 starts at byte
        // 40.
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, stride, (void*)(offset * sizeof(float)));
    }
}
