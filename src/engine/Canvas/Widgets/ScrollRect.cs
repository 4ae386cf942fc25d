/*
 * Moves Content behind a viewport by changing its AnchoredPosition, and reports the result as a
 * normalised position. Drag and wheel events place the content directly, while LateUpdate runs
 * what happens between events: the fling, the spring back from an edge and, during a drag, the
 * measuring of speed. CalculateOffset is the shared edge rule, fed by ContentBounds, which
 * measures the content in the viewport's space. Drags, wheel and flings end in SetContentPosition,
 * which respects the locked axes; the normalised setters go through SetNormalized, which does not
 * look at them.
 */
using System.Numerics;
using R3;

namespace Verdance.Engine.UI;

public enum MovementType
{
    /// <summary>The content moves without limit.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A view onto content larger than itself, moved by dragging and by the wheel, with a fling that slows down. Put a
/// <see cref="RectMask"/> on the viewport so that the content is clipped (for drawing and clicks) to it. Positions are in
/// canvas units; the normalised position is 0 at the left or bottom edge of the content and 1 at the right or top.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly Subject<Vector2> changes = new();
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Where the content stood at the end of the last LateUpdate; the drag speed is the distance
    /// from here divided by the frame time.
    /// </summary>
    private Vector2 previousPosition;
    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; its own object when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back after being pulled past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the fling speed left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 48f;

    /// <summary>Canvas units a second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>The normalised position after every move.</summary>
    public Observable<Vector2> OnValueChanged => changes;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        // The axes are applied one after the other, so a change on both raises OnValueChanged
        // twice, the first time with only X moved.
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || Content is null)
            return;
        dragging = true;
        // The pointer is kept in viewport space and the content in its own anchored position;
        // OnDrag needs both as they were at the start.
        pointerStart = View.WorldToLocalPoint(eventData.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null)
            return;
        var delta = View.WorldToLocalPoint(eventData.Position) - pointerStart;
        // Worked out from the start of the drag rather than added to the last position, so the
        // resistance past an edge does not build up from event to event.
        var position = contentStart + Mask(delta);
        // ContentBounds measures the content where it is now, so the offset is asked for the step
        // from there, not from the start of the drag.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var size = View.Rect.Size;
            // The offset has just put the content back at its edge; taking away a damped share of
            // it lets the content follow the pointer part of the way past.
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, size.X);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, size.Y);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        var steps = eventData.ScrollDelta;

        // The wheel turned forward shows what is above: the content moves down.
        var delta = new Vector2(steps.X, -steps.Y);
        // When only one axis is free, a wheel movement mainly along the other is turned onto it,
        // so a sideways wheel still moves a vertical list.
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            delta.Y = delta.X;
        // The minus undoes the flip above: a forward step of 1 became -1 in Y and gives +1 in X,
        // which moves the content 48 units right at the default sensitivity.
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            delta.X = -delta.Y;
        var position = Content.AnchoredPosition + Mask(delta * ScrollSensitivity);
        // The wheel stops at the edge even in Elastic mode; only dragging, a fling or a set
        // position can go past it.
        if (MovementType == MovementType.Clamped || MovementType == MovementType.Elastic)
            position += CalculateOffset(position - Content.AnchoredPosition);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (Content is null)
            return;
        // Unscaled time keeps the scrolling independent of the game's time scale. A zero step is
        // refused because the drag speed below divides by it.
        var dt = (float)GameObject.Runtime.Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                // Past an edge the spring replaces the fling on that axis, starting from the speed
                // the fling had, while the other axis carries on by itself.
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    p = MathUtil.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to the frame time makes the slowdown independent of frame
                    // rate: at 0.135, a speed of 1000 falls to about 967 after a sixtieth of a
                    // second and to 135 after a full one.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone never reaches zero, so speeds under one unit a second are cut
                    // off to let the movement end.
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }

            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }

        if (dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - previousPosition) / dt;
            // Blends the newest speed in by frame time, about a sixth at 60 frames a second and
            // wholly from a tenth of a second up. One jerky frame hardly alters the fling, and
            // holding still before release lets it die away.
            velocity = Vector2.Lerp(velocity, fresh, MathF.Min(1f, dt * 10));
        }

        // Stored after this frame's movement and also while not dragging, so a new drag does not
        // count earlier movement as its speed.
        previousPosition = Content.AnchoredPosition;
    }

    protected override void OnDestroy()
    {
        changes.OnCompleted();
        changes.Dispose();
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
            return;
        // A locked axis keeps its present coordinate, and a position that changes nothing raises
        // no event.
        position = new Vector2(Horizontal ? position.X : Content.AnchoredPosition.X, Vertical ? position.Y : Content.AnchoredPosition.Y);
        if (position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        changes.OnNext(NormalizedPosition);
    }

    /// <summary>The content's bounds in the viewport's space, grown to the viewport where the content is smaller.</summary>
    private Rect ContentBounds()
    {
        var view = View;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = view.WorldToLocalPoint(corner.XY());
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        var size = max - min;
        var viewSize = view.Rect.Size;
        var pivot = Content.Pivot;
        // Content smaller than the view is treated as filling it, with the slack shared out by its
        // pivot. Content 300 high in a view of 400 with pivot Y 1 gains all 100 below, so it rests
        // against the top.
        if (size.X < viewSize.X)
        {
            var excess = viewSize.X - size.X;
            min.X -= excess * pivot.X;
            max.X += excess * (1 - pivot.X);
        }

        if (size.Y < viewSize.Y)
        {
            var excess = viewSize.Y - size.Y;
            min.Y -= excess * pivot.Y;
            max.Y += excess * (1 - pivot.Y);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null)
            return Vector2.Zero;
        var bounds = ContentBounds();
        var view = View.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // A negative low means a gap at the left, a positive high one at the right. With the
            // view starting at 0 and the content at 30, low is -30 and moves it back. Both gaps
            // cannot be open together, because ContentBounds is at least as large as the view.
            var low = view.XMin - (bounds.XMin + delta.X);
            var high = view.XMax - (bounds.XMax + delta.X);
            if (low < -0.001f)
                offset.X = low;
            else if (high > 0.001f)
                offset.X = high;
        }

        if (Vertical)
        {
            var low = view.YMin - (bounds.YMin + delta.Y);
            var high = view.YMax - (bounds.YMax + delta.Y);
            if (high > 0.001f)
                offset.Y = high;
            else if (low < -0.001f)
                offset.Y = low;
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
            return 0;
        var bounds = ContentBounds();
        var view = View.Rect;
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (bounds.XMin, bounds.Width, view.XMin, view.Width)
            : (bounds.YMin, bounds.Height, view.YMin, view.Height);
        // Nothing is hidden, so the division below would be by about zero; the answer is 1 if the
        // content lies below or left of the view's start, otherwise 0.
        if (contentSize <= viewSize + 0.001f)
            return (viewMin > contentMin + 0.001f) ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        var bounds = ContentBounds();
        var view = View.Rect;
        var (contentMin, contentSize, viewMin, viewSize) = axis == 0
            ? (bounds.XMin, bounds.Width, view.XMin, view.Width)
            : (bounds.YMin, bounds.Height, view.YMin, view.Height);
        var hidden = contentSize - viewSize;
        // The inverse of GetNormalized: with content 1000 and view 400, 600 are hidden, and 0.25
        // puts the content's start 150 before the view's. The value is not clamped, so 1.2 goes
        // past the edge.
        var wantedMin = viewMin - value * hidden;
        var move = wantedMin - contentMin;
        if (MathF.Abs(move) < 0.001f)
            return;
        var position = Content.AnchoredPosition;
        if (axis == 0)
            position.X += move;
        else
            position.Y += move;
        Content.AnchoredPosition = position;
        // Stops a running fling from carrying the content away from the position just set.
        velocity = Vector2.Zero;
        changes.OnNext(NormalizedPosition);
    }

    /// <summary>
    /// Grows ever more slowly with the pull and stays below viewSize. In a view of 400, a pull of
    /// 100 past the edge shows about 48 and one of 400 about 142. The sign follows the input.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
}
