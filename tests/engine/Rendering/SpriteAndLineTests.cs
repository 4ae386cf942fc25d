using System.Numerics;
using Verdance.Engine;

namespace Verdance.Engine.Tests.Rendering;

public class SpriteAndLineTests
{
    [Theory]
    [InlineData(2f, 0f, 0.5f, 0.5f)]
    [InlineData(3f, 0.5f, 1f, 1f)]
    [InlineData(1f, -0.5f, 0f, 0f)]
    public void A_sprite_mask_maps_world_points_to_its_texture(float x, float y, float u, float v)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var go = new GameObject("Mask");
            go.Transform.Position = new Vector3(2, 0, 0);
            var mask = go.AddComponent<SpriteMask>();
            mask.Size = new Vector2(2, 1);
            mask.GetWorldToMask(out var row0, out var row1);
            var p = new Vector4(x, y, 0, 1);
            Assert.Equal(u, Vector4.Dot(row0, p), 1e-4f);
            Assert.Equal(v, Vector4.Dot(row1, p), 1e-4f);
        });
    }

    [Fact]
    public void A_line_is_a_strip_of_its_width_carrying_the_distance_along_it_for_dashes()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 10, 0);
            camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
            var line = new GameObject("Route").AddComponent<LineRenderer>();
            line.SetPositions([new(0, 0, 0), new(3, 0, 0), new(3, 0, 4)]);
            line.StartWidth = 0.5f;
            line.EndWidth = 0.5f;
            line.DashLength = 0.4f;
            line.PrepareForCamera(camera);
            var mesh = line.RenderMesh!;
            Assert.Equal(6, mesh.VertexCount);
            Assert.Equal(12, mesh.GetIndices().Length);
            Assert.Equal([0f, 0f, 3f, 3f, 7f, 7f], mesh.Uv2.ToArray().Select(t => t.X));
            Assert.Equal(0.5f, Vector3.Distance(mesh.Positions[0], mesh.Positions[1]), 1e-4f);
        });
    }
}
