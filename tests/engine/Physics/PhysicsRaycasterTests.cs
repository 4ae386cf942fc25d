/*
 * Checks that pointer input reaches 3D objects through a PhysicsRaycaster and a camera that
 * supplies rays. Scene places a small unit in front of a wide land box, and each carries a Pointer
 * that records its calls in order. The test then clicks, drags and clicks again with the unit's
 * layer hidden; the call lists grow across these steps.
 */
using System.Numerics;

namespace Verdance.Engine.Tests.Physics;

public class PhysicsRaycasterTests
{
    /// <summary>A camera looking along +z from z = -10, a hundred pixels to a world unit.</summary>
    private sealed class StubCamera : Behaviour, IRayProvider
    {
        public int CullingMask { get; set; } = Verdance.Engine.Physics.AllLayers;

        /// <summary>
        /// Pixel (300, 200) gives a ray from (3, 2, -10) along +z.
        /// </summary>
        public Ray ScreenPointToRay(Vector2 screen) => new(new Vector3(screen.X / 100, screen.Y / 100, -10), Vector3.UnitZ);
    }

    private sealed class Pointer : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = new();

        public Vector3 ClickPoint { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Calls.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Calls.Add("up");

        public void OnPointerClick(PointerEventData eventData)
        {
            Calls.Add("click");
            ClickPoint = eventData.CurrentRaycast.WorldPosition;
        }

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            // Folds a run of drag calls into one entry, so the expected list does not depend on
            // how many moves the host sends. Reading the last entry needs an earlier call, here
            // "begin".
            if (Calls[^1] != "drag")
                Calls.Add("drag");
        }

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }

    private static (StubCamera Camera, Pointer Front, Pointer Back) Scene()
    {
        // The ray caster comes first; it finds the camera added after it.
        var cameraObject = new GameObject("camera");
        cameraObject.AddComponent<PhysicsRaycaster>();
        var camera = cameraObject.AddComponent<StubCamera>();

        // A unit in front of the land, both under the pixel (300, 200).
        var unit = new GameObject("unit") { Layer = 4 };
        unit.Transform.Position = new Vector3(3, 2, 0);
        // Its front is at z = -0.5, ahead of the land's. Being a trigger does not keep it from
        // receiving the pointer.
        unit.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        var land = new GameObject("land");
        land.Transform.Position = new Vector3(5, 5, 5);
        // Centred on (5, 5, 5), it spans 0 to 10 in x and y, with its front at z = 4.5.
        land.AddComponent(new BoxCollider { Size = new Vector3(10, 10, 1) });
        return (camera, unit.AddComponent<Pointer>(), land.AddComponent<Pointer>());
    }

    [Fact]
    public void A_click_and_a_drag_reach_the_nearest_collider_the_camera_sees()
    {
        using var host = new HeadlessHost();
        var (camera, unit, land) = host.Run(Scene);

        host.Click(new Vector2(300, 200));
        Assert.Equal(["down", "up", "click"], unit.Calls);
        Assert.Empty(land.Calls);
        Assert.True(Vector3.Distance(new Vector3(3, 2, -0.5f), unit.ClickPoint) < 1e-4f);

        // The drag ends at world (6, 2), off the unit and over the land, yet the unit gets the
        // rest of the calls. No second click follows, and "up" comes before "end".
        host.Drag(new Vector2(300, 200), new Vector2(600, 200));
        Assert.Equal(["down", "up", "click", "down", "begin", "drag", "up", "end"], unit.Calls);

        // The camera does not show the unit's layer: the land behind it takes the click.
        host.Run(() => camera.CullingMask = ~(1 << 4));
        host.Click(new Vector2(300, 200));
        // Exactly one click's calls, so the earlier drag that ended over the land left nothing
        // here.
        Assert.Equal(["down", "up", "click"], land.Calls);
        Assert.Equal(4.5f, land.ClickPoint.Z, 4);
        // The pointer is over the land, but a collider does not count as interface.
        Assert.False(host.Runtime.Events.IsPointerOverInterface());
    }
}
