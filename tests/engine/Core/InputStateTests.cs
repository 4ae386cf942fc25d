/*
 * Feeds posted mouse, key and touch events to a headless host and checks what the runtime's input
 * object reports. Events posted before a Step belong to that frame, so how the posts are grouped
 * between steps decides what each assertion sees. Held keys and fingers carry over from one step
 * to the next, and later expectations rely on that.
 */
using System.Numerics;

namespace Verdance.Engine.Tests.Core;

public class InputStateTests
{
    [Fact]
    public void A_press_and_release_inside_one_frame_still_count_and_axes_follow_held_keys()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;

        host.Post(InputEvent.MouseDown(new Vector2(10, 20)));
        host.Post(InputEvent.MouseUp(new Vector2(12, 20)));
        host.Post(InputEvent.KeyPress(Key.Escape));
        host.Post(InputEvent.KeyRelease(Key.Escape));
        // A and Up get no release, so both stay held into the next step.
        host.Post(InputEvent.KeyPress(Key.A));
        host.Post(InputEvent.KeyPress(Key.Up));
        host.Step();
        Assert.True(input.GetMouseButtonDown(MouseButton.Left) && input.GetMouseButtonUp(MouseButton.Left));
        Assert.False(input.GetMouseButton(MouseButton.Left));
        Assert.Equal(new Vector2(12, 20), input.MousePosition);
        Assert.True(input.BackPressed);
        Assert.Equal((-1f, 1f), (input.GetAxis("Horizontal"), input.GetAxis("Vertical")));

        // A is still held and gives -1, so Right's +1 brings the sum to 0.
        host.Post(InputEvent.KeyPress(Key.Right));
        host.Step();
        Assert.False(input.BackPressed || input.GetMouseButtonDown(MouseButton.Left)); // one frame only
        Assert.Equal(0f, input.GetAxis("Horizontal")); // left and right cancel

        // Two fingers: both begin, one moves, one lifts and is gone the frame after.
        host.Post(InputEvent.TouchBegin(1, new Vector2(100, 100)));
        host.Post(InputEvent.TouchBegin(2, new Vector2(300, 100)));
        host.Step();
        // Finger 2 began at (300, 100), so its delta is (320 - 300, 110 - 100) = (20, 10).
        host.Post(InputEvent.TouchMoveTo(2, new Vector2(320, 110)));
        host.Post(InputEvent.TouchEnd(1, new Vector2(100, 100)));
        host.Step();
        Assert.Equal([TouchPhase.Ended, TouchPhase.Moved], input.Touches.Select(t => t.Phase));
        Assert.Equal(new Vector2(20, 10), input.Touches[1].DeltaPosition);
        host.Step();
        Assert.Equal(2, Assert.Single(input.Touches).Id);
    }

    [Fact]
    public void With_multi_touch_off_a_second_finger_counts_for_nothing_until_the_first_lifts()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        // Switched off before either finger lands, so finger 2's begin is already ignored.
        input.MultiTouchEnabled = false;

        host.Post(InputEvent.TouchBegin(1, new Vector2(100, 100)));
        host.Post(InputEvent.TouchBegin(2, new Vector2(300, 100)));
        host.Step();
        host.Post(InputEvent.TouchMoveTo(2, new Vector2(320, 110)));
        host.Post(InputEvent.TouchEnd(1, new Vector2(100, 100)));
        host.Step();
        // Finger 1 ended in this frame and is still listed; finger 2's move has left no entry.
        Assert.Equal(1, Assert.Single(input.Touches).Id);

        // The ignored finger stays ignored to its lift; a finger landing after the first lifted counts.
        host.Post(InputEvent.TouchEnd(2, new Vector2(320, 110)));
        host.Post(InputEvent.TouchBegin(3, new Vector2(50, 50)));
        host.Step();
        Assert.Equal(3, Assert.Single(input.Touches).Id);
    }
}
