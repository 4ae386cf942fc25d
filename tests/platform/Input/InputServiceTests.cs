/*
 * Checks how InputService holds back world clicks while a blocking UI element is in use, and how
 * it returns the raycasters to their authored state. Make builds a canvas and a camera with their
 * raycasters and puts the service on top. Two tests send pointer events to InputBlockEmitter by
 * hand and count the clicks that get through; the third calls the mask methods directly. A block
 * lifts only after frames have passed, so the tests step the host before they expect it gone.
 */
using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Platform.Input;

namespace Verdance.Platform.Tests.Input;

public sealed class InputServiceTests
{
    private static (InputService Service, List<PhysicsRaycaster> Casters, GraphicRaycaster Graphics) Make()
    {
        var canvas = new GameObject("Canvas", new RectTransform()).AddComponent<Canvas>();
        var graphics = canvas.GameObject.AddComponent<GraphicRaycaster>();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Two raycasters on one camera let the tests see that the service handles both and not
        // just the first it finds.
        List<PhysicsRaycaster> casters = [camera.GameObject.AddComponent<PhysicsRaycaster>(), camera.GameObject.AddComponent<PhysicsRaycaster>()];
        // Set before the service is built, so 5 is the authored mask that a reset has to bring
        // back.
        foreach (var caster in casters)
            caster.EventMask = 5;
        return (new InputService(canvas, camera), casters, graphics);
    }

    [Fact]
    public void A_press_on_a_blocking_element_holds_world_clicks_until_another_element_is_clicked_and_a_frame_passes()
    {
        using var host = new HeadlessHost();
        var (service, _, _) = host.Run(Make);
        var clicks = 0;
        var (blocking, plain) = host.Run(() =>
        {
            service.Click.Value.Subscribe(_ => clicks++);
            var block = new GameObject("Blocking").AddComponent<InputBlockEmitter>();
            block._isBlock = true;
            block.Initialize(service);
            var other = new GameObject("Plain").AddComponent<InputBlockEmitter>();
            other.Initialize(service);
            return (block, other);
        });
        var spot = new Vector2(100, 100);
        // A click with no block in force must count, or the unchanged count further on would prove
        // nothing.
        host.Click(spot);
        Assert.Equal(1, clicks);

        host.Run(() => blocking.OnPointerDown(new PointerEventData()));
        host.Click(spot);
        // A click on the blocking element itself does not lift the block, even after three frames.
        host.Run(() => blocking.OnPointerClick(new PointerEventData()));
        host.Step(3);
        Assert.Equal(1, clicks);

        host.Run(() => plain.OnPointerClick(new PointerEventData()));
        // The click on the plain element starts the release, but the block still holds within the
        // same frame.
        Assert.True(service.IsInputBlocked.Value);
        host.Step(2);
        Assert.False(service.IsInputBlocked.Value);
        host.Click(spot);
        Assert.Equal(2, clicks);
        host.Run(service.Dispose);
    }

    [Fact]
    public void A_block_lifts_a_frame_after_the_blocking_window_closes_and_a_press_on_it_reopened_blocks_again()
    {
        using var host = new HeadlessHost();
        var (service, _, _) = host.Run(Make);
        var clicks = 0;
        var window = host.Run(() =>
        {
            service.Click.Value.Subscribe(_ => clicks++);
            var block = new GameObject("Settings").AddComponent<InputBlockEmitter>();
            block._isBlock = true;
            block.Initialize(service);
            return block;
        });
        var spot = new Vector2(100, 100);
        // Only the press is sent, with no click after it, so the block can end here only through
        // the window closing.
        host.Run(() => window.OnPointerDown(new PointerEventData()));
        host.Click(spot);
        Assert.Equal(0, clicks);
        // Closed, the window lifts its block a frame later, as a click elsewhere would.
        host.Run(() => window.GameObject.SetActive(false));
        Assert.True(service.IsInputBlocked.Value);
        host.Step(2);
        Assert.False(service.IsInputBlocked.Value);
        host.Click(spot);
        Assert.Equal(1, clicks);

        // The emitter is not initialized again, so its link to the service has to outlast being
        // switched off and on.
        host.Run(() => window.GameObject.SetActive(true));
        host.Run(() => window.OnPointerDown(new PointerEventData()));
        host.Step(3);
        Assert.True(service.IsInputBlocked.Value);
        host.Run(service.Dispose);
    }

    [Fact]
    public void Any_number_of_blocks_end_with_one_reset_to_the_authored_mask_and_a_reset_alone_reapplies_it()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (service, casters, graphics) = Make();
            // No block came before this reset, so the service must already know the authored mask
            // and not depend on an earlier SetMaskAsNothing to save it.
            service.ResetMask();
            Assert.Equal((5, 5, true), (casters[0].EventMask, casters[1].EventMask, graphics.Enabled));

            service.SetMaskAsNothing();
            // By now the masks are 0. If this second call saved them as the authored value, the
            // reset would bring back 0 and not 5.
            service.SetMaskAsNothing();
            Assert.Equal((0, 0, false), (casters[0].EventMask, casters[1].EventMask, graphics.Enabled));
            // One reset undoes both calls, so blocks are not counted.
            service.ResetMask();
            Assert.Equal((5, 5, true), (casters[0].EventMask, casters[1].EventMask, graphics.Enabled));
            service.Dispose();
        });
    }
}
