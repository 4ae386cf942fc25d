using System.Numerics;
using Verdance.Engine;

namespace Verdance.Shared;

public static class MeshHelpers
{
    /// <summary>
    /// One new mesh in world space made of the filters' meshes, each moved by its object's transform and all its submeshes
    /// merged into one, so static props can be drawn in a single call. A channel any of them has (normals, either set of
    /// texture coordinates, colours) is kept; meshes without it take zero coordinates, an upward normal and white. Filters
    /// without a mesh are skipped.
    /// </summary>
    public static Mesh Combine(IReadOnlyList<MeshFilter> filters)
    {
        int vertices = 0, indices = 0;
        bool normals = false, uv = false, uv2 = false, colors = false;
        foreach (var filter in filters)
        {
            if (filter.Mesh is not { } mesh)
                continue;
            vertices += mesh.VertexCount;
            indices += mesh.IndexCount;
            normals |= mesh.HasNormals;
            uv |= mesh.HasUv;
            uv2 |= mesh.HasUv2;
            colors |= mesh.HasColors;
        }

        var positionList = new Vector3[vertices];
        var normalList = normals ? new Vector3[vertices] : null;
        var uvList = uv ? new Vector2[vertices] : null;
        var uv2List = uv2 ? new Vector2[vertices] : null;
        var colorList = colors ? new Color[vertices] : null;
        var triangles = new int[indices];
        int vertex = 0, index = 0;
        foreach (var filter in filters)
        {
            if (filter.Mesh is not { } mesh)
                continue;
            var matrix = filter.Transform.LocalToWorld;
            var count = mesh.VertexCount;
            var positions = mesh.Positions;
            for (var i = 0; i < count; i++)
                positionList[vertex + i] = Vector3.Transform(positions[i], matrix);

            if (normalList is not null)
            {
                // Normals go through the inverse transpose, so that a squashed object keeps them square to its faces.
                var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
                var source = mesh.Normals;
                for (var i = 0; i < count; i++)
                {
                    var n = source.IsEmpty ? Vector3.UnitY : Vector3.TransformNormal(source[i], normalMatrix);
                    normalList[vertex + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
                }
            }

            CopyOrFill(mesh.Uv, uvList, vertex, count, Vector2.Zero);
            CopyOrFill(mesh.Uv2, uv2List, vertex, count, Vector2.Zero);
            CopyOrFill(mesh.Colors, colorList, vertex, count, Color.White);

            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                foreach (var i in mesh.GetIndices(s))
                    triangles[index++] = vertex + i;
            }

            vertex += count;
        }

        var combined = new Mesh("Combined");
        combined.SetVertices(positionList);
        if (normalList is not null)
            combined.SetNormals(normalList);
        if (uvList is not null)
            combined.SetUv(uvList);
        if (uv2List is not null)
            combined.SetUv2(uv2List);
        if (colorList is not null)
            combined.SetColors(colorList);
        combined.SetTriangles(triangles);
        return combined;
    }

    private static void CopyOrFill<T>(ReadOnlySpan<T> source, T[]? target, int start, int count, T fill)
    {
        if (target is null)
            return;
        if (source.IsEmpty)
            target.AsSpan(start, count).Fill(fill);
        else
            source.CopyTo(target.AsSpan(start, count));
    }
}
