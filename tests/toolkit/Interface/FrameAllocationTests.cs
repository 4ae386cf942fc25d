/*
 * Guards the frame loop against garbage by comparing the thread's allocation counter before and
 * after a run of frames. The scene is built in one host.Run call, then warmed up, and only then
 * measured. Any new per-frame allocation in the carousel or the meter makes the difference
 * non-zero.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using static Verdance.Toolkit.Tests.Interface.InterfaceTestKit;

namespace Verdance.Toolkit.Tests.Interface;

public class FrameAllocationTests
{
    [Fact]
    public void A_resting_carousel_and_a_running_frame_meter_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var canvas = Canvas.CreateRoot();
            var view = Rect("View", canvas.Transform, new Vector2(300, 100));
            var content = Rect("Content", view, new Vector2(700, 100));
            for (var i = 0; i < 4; i++)
                Rect("Slot" + i, content, new Vector2(100, 100)).LocalPosition = new Vector3(-200 + i * 100, 0, 0);
            var scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Horizontal = true;
            scroll.Vertical = false;
            var carousel = view.GameObject.AddComponent<ScrollSelectable>();
            carousel.VelocityThreshold = 150;
            carousel.StickDuration = 0.2f;
            carousel.StickEase = Ease.OutQuad;
            carousel.scaleFactor = 0.002f;
            carousel.Initialize().SelectElement(1, roll: false);
            new GameObject("Meter").AddComponent<FPSMeter>();
        });
        // Start-up work and the meter's settling happen in these frames; without them their
        // one-time allocations would be counted below.
        host.Step(200);

        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
