/*
 * Checks the data side of meshes and textures: bounds, the version counter, refusal of bad lists,
 * computed normals and the row order of pixels. Each test builds a small object directly, without
 * a host, and reads the result back.
 */
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Bounds_cover_the_vertices_and_follow_a_transform()
    {
        var mesh = new Mesh();
        mesh.SetVertices([new(-1, 0, 2), new(3, 1, -2), new(0, 5, 0)]);
        mesh.SetTriangles([0, 1, 2]);
        Assert.Equal(new Vector3(-1, 0, -2), mesh.Bounds.Min);
        Assert.Equal(new Vector3(3, 5, 2), mesh.Bounds.Max);

        // Row-vector order: the rotation applies first, then the shift. The new box must hold each
        // moved vertex, with a small margin for rounding.
        var moved = mesh.Bounds.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0));
        foreach (var v in mesh.Positions)
        {
            var p = Vector3.Transform(v, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0));
            Assert.True(moved.Expand(1e-4f).Contains(p));
        }
    }

    [Fact]
    public void Changes_raise_the_version_and_bad_input_is_refused()
    {
        var mesh = Mesh.CreateQuad();
        var version = mesh.Version;
        mesh.SetColors([Color.White, Color.White, Color.White, Color.White]);
        Assert.True(mesh.Version > version);
        // A quad has four vertices, so one uv is too few and index 9 is out of range; two indices
        // make no whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetUv([Vector2.Zero]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 9]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
    }

    [Fact]
    public void Normals_of_a_quad_face_the_camera_that_sees_it_wound_clockwise()
    {
        var mesh = Mesh.CreateQuad();
        mesh.RecalculateNormals();
        foreach (var n in mesh.Normals)
            Assert.True(Vector3.Distance(n, -Vector3.UnitZ) < 1e-5f);
    }

    [Fact]
    public void Textures_from_skia_are_stored_bottom_row_first()
    {
        using var bitmap = new SkiaSharp.SKBitmap(2, 2);
        bitmap.SetPixel(0, 0, SkiaSharp.SKColors.Red);
        bitmap.SetPixel(0, 1, SkiaSharp.SKColors.Blue);
        var texture = Texture2D.FromBitmap(bitmap);
        // Skia's row 0 is the top, so the blue lower pixel becomes texture row 0.
        Assert.Equal(Color.FromBytes(0, 0, 255), texture.GetPixel(0, 0));
        Assert.Equal(Color.FromBytes(255, 0, 0), texture.GetPixel(0, 1));
    }
}
