/*
 * Runs the sprite mask, line and trail components inside a headless host and checks the numbers
 * they produce. Scene objects are created and changed inside host.Run, and the trail test advances
 * frames with host.Step between those calls. The line tests call PrepareForCamera themselves and
 * then read the resulting mesh, so they need no rendered frame.
 */
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Engine.Tests.Rendering;

public class SpriteAndLineTests
{
    /// <summary>
    /// The camera looks straight down, parallel to the Y axis, so Z is passed as the up direction;
    /// an up vector along Y would leave the roll undefined.
    /// </summary>
    private static Camera CameraAbove()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, 0);
        camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        return camera;
    }

    /// <summary>
    /// The mask is centred on x = 2 and is 2 wide and 1 high, so it covers x 1 to 3 and y -0.5 to
    /// 0.5. That gives u = (x - 1) / 2 and v = y + 0.5: the centre lands on 0.5, 0.5 and the corner
    /// (3, 0.5) on 1, 1.
    /// </summary>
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
            // Each row yields one texture coordinate as a dot product; the point's w of 1 is what
            // lets the row's last component act as the offset.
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
            var camera = CameraAbove();
            var line = new GameObject("Route").AddComponent<LineRenderer>();
            // Three points give two vertices each, hence 6, and two segments of two triangles give
            // 12 indices. The legs are 3 and 4 long, so both vertices of a pair carry 0, 3 or 7.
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

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a point", true)]
    [InlineData("the width", true)]
    [InlineData("the colour", true)]
    [InlineData("the camera", true)]
    public void A_line_builds_its_strip_again_only_when_something_it_is_built_from_changed(string change, bool rebuilt)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = CameraAbove();
            var line = new GameObject("Connection").AddComponent<LineRenderer>();
            line.SetPositions([new(0, 0, 0), new(3, 0, 0)]);
            line.PrepareForCamera(camera);
            var mesh = line.RenderMesh!;
            // The mesh is held across the second prepare, so a rebuild has to show as a new
            // version on this same instance. The "nothing" case matches no branch below and
            // prepares again with unchanged input.
            var version = mesh.Version;
            var positions = mesh.Positions.ToArray();

            switch (change)
            {
                case "a point":
                    line.SetPosition(1, new Vector3(3, 0, 1));
                    break;
                case "the width":
                    line.EndWidth = 0.3f;
                    break;
                case "the colour":
                    line.EndColor = Color.Black;
                    break;
                case "the camera":
                    camera.Transform.Position = new Vector3(1, 10, 0);
                    break;
            }

            line.PrepareForCamera(camera);
            Assert.Equal(rebuilt, mesh.Version != version);
            if (!rebuilt)
                Assert.Equal(positions, mesh.Positions.ToArray());
        });
    }

    [Fact]
    public void A_trail_lays_points_as_its_object_moves_keeps_them_while_paused_and_drops_them_with_age()
    {
        // Points are laid on frames 1, 3, 5, 7 and 9, so after frame 10 they are about 0.9, 0.7,
        // 0.5, 0.3 and 0.1 s old. A lifetime of 0.55 falls well between two of those ages, which
        // keeps rounding from deciding the count.
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        var (ship, trail) = host.Run(() =>
        {
            var go = new GameObject("ship");
            var wake = go.AddComponent<TrailRenderer>();
            wake.Time = 0.55f;
            wake.MinVertexDistance = 0.5f;
            return (go, wake);
        });

        for (var i = 1; i <= 10; i++)
        {
            host.Run(() => ship.Transform.Position = new Vector3(i * 0.25f, 0, 0)); // a point every other frame
            host.Step();
        }

        Assert.Equal(3, trail.PointCount); // laid at x = 0.25, 0.75, 1.25, 1.75 and 2.25; the two over 0.55 s old are gone

        host.Run(() => host.Runtime.Time.TimeScale = 0f);
        // Twenty frames of 0.1 s would outlast the 0.55 s lifetime if ages followed unscaled time.
        host.Step(20);
        Assert.Equal(3, trail.PointCount); // age is game time

        host.Run(() => host.Runtime.Time.TimeScale = 1f);
        host.Step(6);
        Assert.Equal(1, trail.PointCount); // the old wake has aged away; a standing ship keeps one point where it is
    }
}
