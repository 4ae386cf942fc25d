/*
 * Turns a line of points into a triangle strip mesh in three passes: running distances, then two
 * vertices per point, then two triangles per segment. The working arrays are kept between calls
 * and grown by Ensure, so one instance can serve only one Build at a time.
 */
using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Builds a ribbon through world points for lines and trails: two vertices a point, texture x along the ribbon, y across it
/// (0 to 1), and in the second set the distance along in world units and the width, which the line shader turns into dashes.
/// </summary>
internal sealed class StripBuilder
{
    private Vector3[] positions = new Vector3[16];
    private Vector2[] uv = new Vector2[16];
    private Vector2[] uv2 = new Vector2[16];
    private Color[] colors = new Color[16];
    private int[] indices = new int[24];
    private float[] distances = new float[8];

    public void Build(
        Mesh mesh,
        ReadOnlySpan<Vector3> points,
        Func<float, float> widthAt,
        Func<float, Color> colorAt,
        LineAlignment alignment,
        Vector3 cameraPosition,
        Vector3 up,
        bool tileTexture)
    {
        var n = points.Length;
        // A single point has no direction, so the mesh is emptied and neither callback runs.
        if (n < 2)
        {
            mesh.Clear();
            return;
        }

        Ensure(n);
        distances[0] = 0f;
        for (var i = 1; i < n; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        // The floor keeps t at 0, not NaN, when the points all coincide.
        var total = MathF.Max(distances[n - 1], 1e-6f);
        var lastSide = Vector3.UnitX;
        for (var i = 0; i < n; i++)
        {
            // Inner points take their direction from both neighbours, which smooths corners; the
            // ends have only one.
            var previous = points[Math.Max(0, i - 1)];
            var next = points[Math.Min(n - 1, i + 1)];
            var tangent = next - previous;
            tangent = tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : Vector3.UnitZ;
            var across = alignment == LineAlignment.View ? Vector3.Cross(tangent, cameraPosition - points[i]) : Vector3.Cross(up, tangent);
            // The cross product vanishes when the tangent is parallel to the view or up vector;
            // reusing the last side avoids NaN.
            var side = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : lastSide;
            lastSide = side;
            var t = distances[i] / total;
            var width = widthAt(t);
            var color = colorAt(t);
            // For distances 0, 2 and 6, u is 0, 2, 6 when tiling, otherwise 0, 1/3, 1.
            var u = tileTexture ? distances[i] : t;
            positions[i * 2] = points[i] - side * (width * 0.5f);
            positions[i * 2 + 1] = points[i] + side * (width * 0.5f);
            uv[i * 2] = new Vector2(u, 0f);
            uv[i * 2 + 1] = new Vector2(u, 1f);
            uv2[i * 2] = uv2[i * 2 + 1] = new Vector2(distances[i], width);
            colors[i * 2] = colors[i * 2 + 1] = color;
        }

        for (var i = 0; i < n - 1; i++)
        {
            // Segment 1 starts at vertex 2 and index 6, giving triangles 2-3-5 and 2-5-4, wound
            // alike.
            var v = i * 2;
            var k = i * 6;
            indices[k] = v;
            indices[k + 1] = v + 1;
            indices[k + 2] = v + 3;
            indices[k + 3] = v;
            indices[k + 4] = v + 3;
            indices[k + 5] = v + 2;
        }

        // Slices matter: the arrays may be longer and hold values from an earlier build.
        mesh.SetVertices(positions.AsSpan(0, n * 2));
        mesh.SetUv(uv.AsSpan(0, n * 2));
        mesh.SetUv2(uv2.AsSpan(0, n * 2));
        mesh.SetColors(colors.AsSpan(0, n * 2));
        mesh.SetTriangles(indices.AsSpan(0, (n - 1) * 6));
    }

    /// <summary>
    /// Old contents are dropped, since Build rewrites what it uses. Doubling spares reallocation as
    /// a trail grows.
    /// </summary>
    private void Ensure(int points)
    {
        if (distances.Length < points)
            distances = new float[points * 2];
        if (positions.Length < points * 2)
        {
            positions = new Vector3[points * 4];
            uv = new Vector2[points * 4];
            uv2 = new Vector2[points * 4];
            colors = new Color[points * 4];
        }

        if (indices.Length < points * 6)
            indices = new int[points * 12];
    }
}
