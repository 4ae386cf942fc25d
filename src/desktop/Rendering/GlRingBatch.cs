using System.Numerics;
using Silk.NET.OpenGL;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// Rings that come one after another in the draw list with one material, drawn in one call: each draw costs the GL driver
/// about the same whatever it holds, and the map's badges bring some twenty rings a frame. Each ring's matrix and own values
/// ride on its vertices, so the vertex and fragment stages do the very sums they do for a ring drawn alone.
/// </summary>
internal sealed unsafe class GlRingBatch : IDisposable
{
    /// <summary>Position 3, uv 2, colour 4, the matrix's four columns, the track's colour 4, fill, hole, start and turn.</summary>
    public const int FloatsPerVertex = 33;

    /// <summary>Rings are quads; a larger mesh is drawn alone.</summary>
    private const int MaxVertices = 4;

    private static readonly int FillId = ShaderProperty.Id("_Fill");
    private static readonly int BackColorId = ShaderProperty.Id("_BackColor");
    private static readonly int InnerRadiusId = ShaderProperty.Id("_InnerRadius");
    private static readonly int StartAngleId = ShaderProperty.Id("_StartAngle");
    private static readonly int ClockwiseId = ShaderProperty.Id("_Clockwise");

    private readonly GL gl;
    private float[] vertices = new float[64 * MaxVertices * FloatsPerVertex];
    private uint[] indices = new uint[64 * 6];

    public GlRingBatch(GL gl)
    {
        this.gl = gl;
        (Vao, Vbo, Ibo) = GlMesh.CreateArrays(gl);
        const uint stride = FloatsPerVertex * sizeof(float);
        GlMesh.Attribute(gl, 0, 3, 0, stride);
        GlMesh.Attribute(gl, 2, 2, 3, stride);
        GlMesh.Attribute(gl, 4, 4, 5, stride);
        for (uint column = 0; column < 4; column++)
            GlMesh.Attribute(gl, 5 + column, 4, 9 + (int)column * 4, stride);
        GlMesh.Attribute(gl, 9, 4, 25, stride);
        GlMesh.Attribute(gl, 10, 4, 29, stride);
        gl.BindVertexArray(0);
    }

    public uint Vao { get; }

    public uint Vbo { get; }

    public uint Ibo { get; }

    /// <summary>
    /// Whether an item can go into a batch: a ring whose own values are the ring's five alone, on a small mesh. Whatever else
    /// it carries (a texture, a colour of its own) would need values the batch does not hold, so it is drawn alone.
    /// </summary>
    public static bool CanJoin(in DrawItem item)
    {
        if (item.Renderer is not FillRing || item.Material.Shader.Name != "FillRing" || item.Mesh.VertexCount > MaxVertices)
            return false;
        var block = item.Renderer.PropertyBlock;
        if (block.Count != 5)
            return false;
        for (var i = 0; i < block.Count; i++)
        {
            var id = block[i].Id;
            if (id != FillId && id != BackColorId && id != InnerRadiusId && id != StartAngleId && id != ClockwiseId)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Fills the buffers with the <paramref name="count"/> items of <paramref name="list"/> whose indices <paramref name="order"/>
    /// gives from position <paramref name="first"/> on, and draws them in one call.
    /// </summary>
    public void Draw(RenderList list, IReadOnlyList<int> order, int first, int count)
    {
        var floats = 0;
        var indexCount = 0;
        var baseVertex = 0u;
        for (var n = 0; n < count; n++)
        {
            var item = list[order[first + n]];
            var mesh = item.Mesh;
            var need = floats + (mesh.VertexCount * FloatsPerVertex);
            if (vertices.Length < need)
                Array.Resize(ref vertices, Math.Max(need, vertices.Length * 2));
            var block = item.Renderer.PropertyBlock;
            block.TryGet(BackColorId, out var back);
            block.TryGet(FillId, out var fill);
            block.TryGet(InnerRadiusId, out var inner);
            block.TryGet(StartAngleId, out var start);
            block.TryGet(ClockwiseId, out var clockwise);
            var m = item.Matrix;
            var positions = mesh.Positions;
            var uv = mesh.Uv;
            var colors = mesh.Colors;
            var v = vertices;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var o = floats;
                var p = positions[i];
                v[o] = p.X;
                v[o + 1] = p.Y;
                v[o + 2] = p.Z;
                var t = uv.IsEmpty ? default : uv[i];
                v[o + 3] = t.X;
                v[o + 4] = t.Y;
                var c = colors.IsEmpty ? Engine.Color.White : colors[i];
                v[o + 5] = c.R;
                v[o + 6] = c.G;
                v[o + 7] = c.B;
                v[o + 8] = c.A;
                v[o + 9] = m.M11;
                v[o + 10] = m.M12;
                v[o + 11] = m.M13;
                v[o + 12] = m.M14;
                v[o + 13] = m.M21;
                v[o + 14] = m.M22;
                v[o + 15] = m.M23;
                v[o + 16] = m.M24;
                v[o + 17] = m.M31;
                v[o + 18] = m.M32;
                v[o + 19] = m.M33;
                v[o + 20] = m.M34;
                v[o + 21] = m.M41;
                v[o + 22] = m.M42;
                v[o + 23] = m.M43;
                v[o + 24] = m.M44;
                v[o + 25] = back.Value.X;
                v[o + 26] = back.Value.Y;
                v[o + 27] = back.Value.Z;
                v[o + 28] = back.Value.W;
                v[o + 29] = fill.Value.X;
                v[o + 30] = inner.Value.X;
                v[o + 31] = start.Value.X;
                v[o + 32] = clockwise.Value.X;
                floats += FloatsPerVertex;
            }

            var source = mesh.GetIndices(item.Submesh);
            if (indices.Length < indexCount + source.Length)
                Array.Resize(ref indices, Math.Max(indexCount + source.Length, indices.Length * 2));
            for (var i = 0; i < source.Length; i++)
                indices[indexCount++] = baseVertex + (uint)source[i];
            baseVertex += (uint)mesh.VertexCount;
        }

        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, floats), BufferUsageARB.StreamDraw);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices.AsSpan(0, indexCount), BufferUsageARB.StreamDraw);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)0);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(Vao);
        gl.DeleteBuffer(Vbo);
        gl.DeleteBuffer(Ibo);
    }
}
