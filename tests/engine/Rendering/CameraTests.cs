/*
 * Checks the camera's mappings between world, viewport and screen, its frustum corners, and how
 * cameras are ordered and the main one is chosen. The mapping tests mostly go one way and back
 * again, or compare two projected points, so they need no precomputed matrices. Each host fixes
 * the window size, on which pixel coordinates and aspect depend, and the cameras are created and
 * queried inside `host.Run`.
 */
using System.Drawing;
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Pitched 55° down with a 40° field of view, the perspective view stays wholly below the
    /// horizon, so a ray through any of its pixels can reach `Ground`.
    /// </summary>
    private static Camera MapCamera(float tilt = 55f, bool orthographic = false)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(3, 12, -8);
        camera.Transform.LocalEulerAngles = new Vector3(tilt, 20, 0);
        return camera;
    }

    private static readonly Plane Ground = new(Vector3.UnitY, 0f);

    /// <summary>
    /// The cases cover the centre, the zero corner and the last pixel of a 1280 × 720 window, then
    /// an off-centre pixel without perspective.
    /// </summary>
    [Theory]
    [InlineData(640, 360, false)]
    [InlineData(0, 0, false)]
    [InlineData(1279, 719, false)]
    [InlineData(100, 600, true)]
    public void A_ray_through_a_pixel_hits_a_point_that_projects_back_to_that_pixel(float x, float y, bool orthographic)
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        host.Run(() =>
        {
            var camera = MapCamera(orthographic: orthographic);
            var ray = camera.ScreenPointToRay(new Vector2(x, y));
            Assert.True(ray.Intersects(Ground, out var distance));
            var screen = camera.WorldToScreenPoint(ray.GetPoint(distance));
            Assert.Equal(x, screen.X, 0.05f);
            Assert.Equal(y, screen.Y, 0.05f);
            // A point behind the camera can project to the same x and y, so the sign of the depth
            // has to be checked as well.
            Assert.True(screen.Z > 0f);
        });
    }

    [Fact]
    public void The_centre_ray_runs_along_the_forward_axis_and_screen_y_grows_upwards()
    {
        using var host = new HeadlessHost(width: 800, height: 600);
        host.Run(() =>
        {
            var camera = MapCamera();
            var ray = camera.ScreenPointToRay(new Vector2(400, 300));
            // Comparing the vectors directly also requires the ray's direction to have unit
            // length.
            Assert.True(Vector3.Distance(ray.Direction, camera.Transform.Forward) < 1e-4f);

            // A point above the camera's centre line appears higher on the screen.
            var ahead = camera.Transform.Position + camera.Transform.Forward * 10f;
            // Up and right are perpendicular to forward, so the shifted points keep the depth of
            // 10 and differ from `ahead` only across the view.
            var above = ahead + camera.Transform.Up;
            Assert.True(camera.WorldToScreenPoint(above).Y > camera.WorldToScreenPoint(ahead).Y);
            var right = ahead + camera.Transform.Right;
            Assert.True(camera.WorldToScreenPoint(right).X > camera.WorldToScreenPoint(ahead).X);
        });
    }

    [Fact]
    public void Viewport_points_and_world_points_round_trip_and_the_aspect_follows_the_window()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        host.Run(() =>
        {
            var camera = MapCamera();
            Assert.Equal(16f / 9f, camera.Aspect, 1e-4f);
            // X and Y are fractions of the view and Z is the depth; without a depth a viewport
            // point would not fix one world point.
            var viewport = new Vector3(0.2f, 0.7f, 15f);
            var back = camera.WorldToViewportPoint(camera.ViewportToWorldPoint(viewport));
            Assert.True(Vector3.Distance(viewport, back) < 1e-3f);
        });
        // The aspect is never set here, so it must follow the new window size: 1000 / 1000 = 1.
        // `Camera.Main` finds the camera although it was not marked.
        host.Resize(1000, 1000);
        host.Run(() => Assert.Equal(1f, Camera.Main!.Aspect, 1e-4f));
    }

    [Fact]
    public void Frustum_corners_lie_on_the_edges_of_the_view_in_the_documented_order()
    {
        using var host = new HeadlessHost(width: 1280, height: 720);
        host.Run(() =>
        {
            var camera = MapCamera();
            // The caller supplies room for the four corners, which are written in the camera's
            // local space; hence the transform to world space before projecting.
            Span<Vector3> corners = stackalloc Vector3[4];
            camera.CalculateFrustumCorners(new RectangleF(0, 0, 1, 1), 1f, corners);
            var toWorld = camera.CameraToWorldMatrix;
            // Bottom left, top left, top right, bottom right, since screen y grows upwards.
            Vector2[] expected = [new(0, 0), new(0, 720), new(1280, 720), new(1280, 0)];
            for (var i = 0; i < 4; i++)
            {
                Assert.Equal(1f, corners[i].Z, 1e-5f);
                var screen = camera.WorldToScreenPoint(Vector3.Transform(corners[i], toWorld));
                Assert.Equal(expected[i].X, screen.X, 0.05f);
                Assert.Equal(expected[i].Y, screen.Y, 0.05f);
            }
        });
    }

    [Fact]
    public void Cameras_draw_by_depth_and_main_prefers_the_marked_camera()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var overlay = new GameObject("Overlay").AddComponent<Camera>();
            overlay.Depth = 5;
            var world = new GameObject("World").AddComponent<Camera>();
            world.Depth = -1;
            var cameras = host.Runtime.Rendering.Cameras;
            // The lower depth comes first, even though this camera was created second.
            Assert.Same(world, cameras[0]);
            Assert.Same(overlay, cameras[1]);
            Assert.Same(world, Camera.Main);
            // The mark outweighs depth, but only while the camera is enabled: switching it off
            // hands `Main` back to `world` and removes `overlay` from the list.
            overlay.IsMain = true;
            Assert.Same(overlay, Camera.Main);
            overlay.Enabled = false;
            Assert.Same(world, Camera.Main);
            Assert.Single(host.Runtime.Rendering.Cameras);
        });
    }
}
