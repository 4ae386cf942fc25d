/*
 * Checks a horizontal carousel that comes to rest with one of its elements in the middle of the
 * view. Build lays out a view, its content and four slots, and wires the selection callbacks into
 * Fixture.Heard. The tests then select elements in code or with simulated pointer input, step the
 * host, and compare the scroll position, the current element and the reported events. Positions
 * are normalized: the middle of slot i lies at (i + 0.5) / 4, from 0.125 for the first to 0.875
 * for the last.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;

namespace Verdance.Toolkit.Tests.Carousel;

public class ScrollSelectableTests
{
    // A view 300 wide at (100, 100) on the screen over four slots of 100, with half a view of margin at either end. Each slot
    // shows a picture 60 wide, so a press between two pictures lands on the view itself.
    private const float ViewLeft = 100, ViewWidth = 300, Slot = 100, Margin = ViewWidth / 2;

    private sealed class Fixture
    {
        public required ScrollSelectable Carousel { get; init; }
        public required RectTransform[] Slots { get; init; }
        /// <summary>
        /// Selection events in the order the carousel raised them. Tests compare the whole list, so
        /// an extra or repeated event fails them too.
        /// </summary>
        public List<string> Heard { get; } = [];

        public ScrollRect Scroll => Carousel.Scroll;

        public float Position => Scroll.HorizontalNormalizedPosition;

        /// <summary>
        /// Read after the host has stepped, since the slot's place on the screen moves with the
        /// scrolling.
        /// </summary>
        public Vector2 ScreenCentreOf(int slot) => Slots[slot].WorldRect.Center;
    }

    private static Fixture Build(HeadlessHost host) => host.Run(() =>
    {
        var canvas = Canvas.CreateRoot();
        var view = Rect("View", canvas.Transform, new Vector2(ViewLeft, 100), new Vector2(ViewWidth, 100));
        view.GameObject.AddComponent<Image>();
        view.GameObject.AddComponent<RectMask>();
        // The content is 700 wide and the view 300, which leaves 400 to scroll. Slot 2 has its
        // middle at 400 and is centred after scrolling 250, and 250 / 400 = 0.625. Without the
        // margins the end slots could not reach the middle.
        var content = Rect("Content", view, Vector2.Zero, new Vector2(4 * Slot + 2 * Margin, 100));
        var slots = new RectTransform[4];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = Rect("Slot" + i, content, new Vector2(Margin + i * Slot, 0), new Vector2(Slot, 100));
            Rect("Picture", slots[i], new Vector2(20, 20), new Vector2(60, 60)).GameObject.AddComponent<Image>();
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var carousel = view.GameObject.AddComponent<ScrollSelectable>();
        carousel.VelocityThreshold = 150;
        // 0.2 seconds are 12 frames, so the 20 steps used after a selection or tap are enough for
        // the glide to end.
        carousel.StickDuration = 0.2f;
        carousel.StickEase = Ease.OutQuad;
        carousel.scaleFactor = 0.002f;
        var fixture = new Fixture { Carousel = carousel, Slots = slots };
        // The callbacks are set before Initialize, so nothing the carousel reports from then on is
        // missed.
        carousel.OnItemSelect = id => fixture.Heard.Add("select " + id);
        carousel.OnItemDeselect = id => fixture.Heard.Add("deselect " + id);
        carousel.Initialize();
        return fixture;
    });

    private static RectTransform Rect(string name, Transform parent, Vector2 lowerLeft, Vector2 size)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, false);
        // Centred pivots: an element is measured from the view's middle by the distance between their positions.
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), lowerLeft + size / 2, size);
        return rect;
    }

    /// <summary>
    /// The closest element is the quarter that the position falls in: 0.6 × 4 = 2.4 gives slot 2,
    /// whose middle is 0.625. Positions below 0 or above 1 are held at the end elements instead of
    /// giving an index out of range.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.125f, 0, 0.125f)]
    [InlineData(0.6f, 0.6f, 2, 0.625f)]
    [InlineData(0.99f, 0.875f, 3, 0.875f)]
    [InlineData(-0.3f, 0.125f, 0, 0.125f)]
    [InlineData(1.4f, 0.875f, 3, 0.875f)]
    public void A_position_is_held_between_the_end_elements_and_snaps_to_the_slot_it_falls_in(float position, float clamped, int closest, float snap)
    {
        Assert.Equal(0.125f, ScrollSelectable.HalfElement(4));
        Assert.Equal(0.125f, ScrollSelectable.PositionOf(0, 4));
        Assert.Equal(0.875f, ScrollSelectable.PositionOf(3, 4));
        Assert.Equal(clamped, ScrollSelectable.Clamped(position, 4), 5);
        Assert.Equal(closest, ScrollSelectable.ClosestElement(position, 4));
        Assert.Equal(snap, ScrollSelectable.ClosestPosition(ScrollSelectable.Clamped(position, 4), 4), 5);
    }

    [Fact]
    public void The_first_selection_reports_only_itself_and_later_ones_report_the_element_left()
    {
        using var host = new HeadlessHost();
        var f = Build(host);
        host.Step();

        // Nothing was selected before, so there is no element to deselect and only one event may
        // come.
        host.Run(() => f.Carousel.SelectElement(2, roll: false));
        host.Step(20);
        Assert.Equal(["select 2"], f.Heard);
        Assert.Equal(0.625f, f.Position, 3);

        host.Run(() => f.Carousel.SelectElement(3, roll: true));
        host.Step(20);
        // The newly selected element is reported before the one that was left.
        Assert.Equal(["select 2", "select 3", "deselect 2"], f.Heard);
        Assert.Equal(0.875f, f.Position, 3);

        // Once disposed, the carousel forgets its starting element and the next selection starts afresh.
        f.Heard.Clear();
        host.Run(() => f.Carousel.Dispose());
        host.Run(() => f.Carousel.SelectElement(1, roll: false));
        Assert.Equal(["select 1"], f.Heard);
        // After the fresh start, the previous element is the current one, which is how the
        // carousel shows that nothing was left.
        Assert.Equal((1, 1), (f.Carousel.CurrentElement, f.Carousel.PreviousElement));
    }

    [Fact]
    public void A_tapped_element_is_brought_to_the_middle_and_the_others_shrink_with_their_distance()
    {
        using var host = new HeadlessHost();
        var f = Build(host);
        host.Step();
        host.Run(() => f.Carousel.SelectElement(2, roll: false));
        // The view must have moved to slot 2 before the click, because the click point is taken
        // from where slot 3 is then shown, 100 right of the middle.
        host.Step(2);

        host.Click(f.ScreenCentreOf(3));
        host.Step(20);

        Assert.Equal(0.875f, f.Position, 3);
        Assert.Equal(3, f.Carousel.CurrentElement);
        Assert.Equal(1f, f.Slots[3].LocalScale.X, 3);
        // Scale falls by 0.002 for each unit of distance from the middle: a neighbour at 100 has
        // 0.8, and slot 0 at 300 has 0.4.
        Assert.Equal(1f - Slot * 0.002f, f.Slots[2].LocalScale.X, 3);
        Assert.Equal(1f - 3 * Slot * 0.002f, f.Slots[0].LocalScale.Y, 3);
    }

    [Fact]
    public void A_pull_past_the_end_springs_back_to_the_first_element_once_let_go()
    {
        using var host = new HeadlessHost();
        var f = Build(host);
        host.Step();
        host.Run(() => f.Carousel.SelectElement(0, roll: false));
        host.Step();

        host.MoveTo(new Vector2(200, 150));
        host.Post(InputEvent.MouseDown(new Vector2(200, 150)));
        host.Step();
        // Moves the pointer 180 to the right in nine steps. The first element rests only 50 from
        // the end of the scroll range, so the pull goes well past it.
        for (var x = 220; x <= 380; x += 20)
        {
            host.MoveTo(new Vector2(x, 150));
            host.Step();
        }

        Assert.True(f.Position < 0, $"pulled to {f.Position}");
        Assert.True(f.Carousel.IsDragging.Value);
        // Longer than the 12 frames of a snap, so a carousel that ignored the held pointer would
        // have sprung back by now.
        host.Step(30);
        Assert.True(f.Position < 0, "nothing snaps while the pointer holds the carousel");

        host.Post(InputEvent.MouseUp(new Vector2(380, 150)));
        host.Step(60);
        Assert.False(f.Carousel.IsDragging.Value);
        Assert.Equal(0.125f, f.Position, 3);
        // Returning to the element that was already selected raises no further event.
        Assert.Equal(["select 0"], f.Heard);
    }

    [Fact]
    public void A_fling_is_caught_on_an_element_as_it_slows_and_a_tap_that_stops_it_still_settles_on_one()
    {
        using var host = new HeadlessHost();
        var f = Build(host);
        host.Step();
        host.Run(() => f.Carousel.SelectElement(0, roll: false));

        host.Drag(new Vector2(380, 150), new Vector2(250, 150), frames: 4);
        // The speed must exceed the carousel's threshold of 150. Otherwise the drag would end in a
        // plain snap and the test would not cover a fling.
        Assert.True(Math.Abs(f.Scroll.Velocity.X) > 150, $"flung at {f.Scroll.Velocity.X}");
        // Three seconds, time enough for the fling to slow down and for the snap that follows.
        host.Step(180);
        AssertOnAnElement(f);
        Assert.True(f.Carousel.CurrentElement > 0, "the fling moved on");

        // A press between two pictures stops the next fling where it is; the carousel still comes to rest on an element.
        host.Run(() => f.Carousel.SelectElement(0, roll: false));
        // Lets the carousel settle on the first element, so the second fling starts from the same
        // place as the first.
        host.Step(20);
        host.Drag(new Vector2(380, 150), new Vector2(250, 150), frames: 4);
        host.Step(3);
        host.Click(new Vector2(ViewLeft + ViewWidth / 2 + Slot / 2, 150));
        // The press has taken all speed away at once, so the settling checked below cannot come
        // from a fling that slows down by itself.
        Assert.Equal(0, f.Scroll.Velocity.X);
        host.Step(30);
        AssertOnAnElement(f);
        Assert.False(f.Carousel.IsDragging.Value);
    }

    private static void AssertOnAnElement(Fixture f)
    {
        // Turns the position back into a slot number: 0.625 × 4 - 0.5 = 2. A whole number means an
        // element is centred, and the tolerance of 0.01 slot is one unit on the screen.
        var slot = f.Position * 4 - 0.5f;
        Assert.True(MathF.Abs(slot - MathF.Round(slot)) < 0.01f, $"resting at {f.Position}, between elements");
        // The reported element must be the one in the middle, not just any element while the view
        // rests on another.
        Assert.Equal((int)MathF.Round(slot), f.Carousel.CurrentElement);
        Assert.Equal(0, f.Scroll.Velocity.X);
    }
}
