/*
 * Checks how UIOverlapService moves a position out from under interface panels and into the part
 * of the map the camera shows. Start builds a game screen, a top-down camera and the service; Area
 * reads a named keep-out rectangle from the core window. IsOverlapsScreenPosition is tested in
 * screen coordinates, IsOverlaps in map coordinates, where X and Y stand for world X and Z. Both
 * return whether a panel was in the way and hand back the resulting position.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.UI.Core;
using Verdance.UI.Services;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Services;

/// <summary>New map objects keep out from under the heads-up display and inside what the camera shows.</summary>
public sealed class UIOverlapServiceTests
{
    /// <summary>A camera straight above the map's origin, looking down with north up.</summary>
    private sealed class TopCamera : IMapCamera
    {
        public TopCamera()
        {
            var rig = new GameObject("CameraRoot");
            MainCamera = rig.AddComponent<Camera>();
            MainCamera.Orthographic = true;
            MainCamera.OrthographicSize = 10;
            rig.Transform.Position = new Vector3(0, 20, 0);
            // The gaze runs straight down the Y axis, so Y cannot serve as the up direction as
            // well; Z takes its place.
            rig.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        }

        public Camera MainCamera { get; }

        public bool IsMaxZoom { get; set; } = true;
    }

    /// <summary>
    /// The host is returned undisposed, so each test takes it over with a using declaration. The
    /// screen is opened and stepped twice before the service is initialized, giving the panels time
    /// to be laid out.
    /// </summary>
    private static (HeadlessHost, UiSession, UIOverlapService, TopCamera) Start(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width: width, height: height);
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step(2);
        var camera = host.Run(() => new TopCamera());
        var service = host.Run(() =>
        {
            var s = new UIOverlapService(new AxisService(Axis.Y), session.UI, camera);
            s.Initialize();
            return s;
        });
        return (host, session, service, camera);
    }

    /// <summary>
    /// The name must match a child of OverlapAreas, or the lookup yields null and the test fails
    /// here.
    /// </summary>
    private static Rect Area(HeadlessHost host, UiSession session, string name) => host.Run(() =>
        UIOverlapService.WorldRect((RectTransform)session.UI.GetWindow<CoreWindow>()!.OverlapAreas.Find(name)!));

    [Fact]
    public void A_covered_point_walks_toward_the_centre_until_it_is_out()
    {
        var (host, session, service, _) = Start();
        using var running = host;
        var projects = Area(host, session, "Projects");
        var point = projects.Center;
        host.Run(() =>
        {
            Assert.True(service.IsOverlapsScreenPosition(point, out var moved));
            Assert.False(projects.Contains(moved));
            // Both directions are normalized, so a dot product of 1 means that the point moved
            // exactly along the line to the centre, whatever the distance.
            var towardCentre = Vector2.Normalize(service.ScreenCenter() - point);
            Assert.Equal(1f, Vector2.Dot(Vector2.Normalize(moved - point), towardCentre), 3);

            Assert.False(service.IsOverlapsScreenPosition(new Vector2(400, 420), out var free));
            Assert.Equal(new Vector2(400, 420), free);
        });
    }

    [Fact]
    public void A_covered_point_at_the_very_centre_leaves_by_the_nearest_edge()
    {
        // From the centre itself there is no direction toward the centre to follow, so another way
        // out is needed.
        var (host, session, service, _) = Start();
        using var running = host;
        host.Run(() =>
        {
            // The box is 100 high and raised by 20, so its lower edge lies 30 from the screen
            // centre and its upper edge 70. The way out is therefore downward, with X unchanged.
            var area = new Box { Name = "Middle", Anchor = Anchor.Center, Size = (200, 100), Offset = (0, 20) }.Build(session.UI.GetWindow<CoreWindow>()!.OverlapAreas);
            area.GameObject.SetActive(true);
        });
        host.Step();
        var middle = Area(host, session, "Middle");
        host.Run(() =>
        {
            var centre = service.ScreenCenter();
            Assert.True(service.IsOverlapsScreenPosition(centre, out var moved));
            Assert.Equal(centre.X, moved.X);
            Assert.True(moved.Y < middle.YMin);
        });
    }

    [Fact]
    public void The_keep_out_areas_follow_the_panels_through_a_resize_and_a_slide()
    {
        var (host, session, service, _) = Start();
        using var running = host;
        // The service was initialized at 1280 by 720 and is not initialized again, so it has to
        // pick up the new panel positions itself.
        host.Resize(1920, 1080);
        host.Step(2);
        var statistics = host.Run(() => ((RectTransform)session.UI.GetWindow<CoreWindow>()!.statisticButton.Transform).WorldRect);
        Assert.True(host.Run(() => service.IsOverlapsScreenPosition(statistics.Center, out _)));
        Assert.Equal(statistics.Center, Area(host, session, "Statistics").Center);

        // The news line slides away when its text has run: what lay under it is free again.
        var core = session.UI.GetWindow<CoreWindow>()!;
        host.Run(() => core.ShowNews("Oceania: a coal port is planned", () => { }));
        host.Step(60);
        // The rectangle is read while the news is showing and kept, so the same point can be tried
        // again after the panel has gone.
        var news = Area(host, session, "News");
        Assert.True(host.Run(() => service.IsOverlapsScreenPosition(news.Center, out _)));
        host.Run(() => core.newsDashboard.HideNews());
        host.Step(60);
        Assert.False(host.Run(() => service.IsOverlapsScreenPosition(news.Center, out _)));
    }

    [Fact]
    public void Positions_are_pushed_only_at_full_zoom_and_kept_in_the_camera_box()
    {
        var (host, _, service, camera) = Start();
        using var running = host;
        host.Run(() =>
        {
            // Below full zoom the position passes through untouched, even one far outside the
            // view.
            camera.IsMaxZoom = false;
            Assert.False(service.IsOverlaps(new Vector2(100, 100), out var unchanged));
            Assert.Equal(new Vector2(100, 100), unchanged);

            camera.IsMaxZoom = true;
            // The result is false although the position changed: the return value reports a panel,
            // not the clamping. A caller has to use the out value in either case.
            Assert.False(service.IsOverlaps(new Vector2(100, 100), out var clamped));
            Assert.Equal(service.UpperCorner.X, clamped.X, 2);
            Assert.Equal(service.UpperCorner.Y, clamped.Y, 2);

            // A spot under the projects button, bottom left, comes out on the map toward the middle.
            var projects = camera.MainCamera.ScreenPointToRay(new Vector2(60, 40));
            // The ray meets the ground where Origin.Y + t * Direction.Y is 0, and solving for t
            // gives the distance passed to GetPoint.
            var ground = projects.GetPoint(-projects.Origin.Y / projects.Direction.Y);
            var spot = new Vector2(ground.X, ground.Z);
            Assert.True(service.IsOverlaps(spot, out var pushed));
            Assert.True(Vector2.Distance(pushed, Vector2.Zero) < Vector2.Distance(spot, Vector2.Zero));
        });
    }

    [Fact]
    public void The_camera_box_follows_the_camera_into_its_view()
    {
        var (host, _, service, camera) = Start();
        using var running = host;
        host.Run(() =>
        {
            // Sessions begin with the camera still easing into place: a box taken then would pin every new object to one point.
            var rig = camera.MainCamera.Transform;
            // The camera looks level here, parallel to the ground, so the view gives no usable box
            // on the map when Initialize runs.
            rig.Position = new Vector3(0, 5, 9.5f);
            rig.LookAt(new Vector3(0, 5, 50), Vector3.UnitY);
            service.Initialize();

            rig.Position = new Vector3(40, 20, 0);
            rig.LookAt(new Vector3(40, 0, 0), Vector3.UnitZ);
            Assert.False(service.IsOverlaps(new Vector2(42, 3), out var inView));
            Assert.Equal(new Vector2(42, 3), inView);
            Assert.False(service.IsOverlaps(new Vector2(-100, 0), out var beyond));
            Assert.Equal(service.LowerCorner.X, beyond.X, 2);
            // With the camera at X 40, a left edge beyond 20 shows that the box was taken anew
            // after the move, without a second Initialize.
            Assert.True(beyond.X > 20);
        });
    }
}
