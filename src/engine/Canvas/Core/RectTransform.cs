using System.Numerics;
using Verdance.Engine.UI;

namespace Verdance.Engine;

/// <summary>
/// The transform of everything on a canvas: a rectangle placed by anchors on its parent's rectangle. Anchors and the pivot are
/// fractions of the parent (0,0 is its lower-left corner, y up); the anchored position moves the pivot from the point between
/// the anchors; the size delta is what the rectangle measures beyond the distance between the anchors. The rectangle follows
/// its parent whenever the parent's rectangle changes.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private Rect rect = new(-50f, -50f, 100f, 100f);
    private Vector2 placedAt;
    private bool placing;

    public RectTransform()
    {
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect => rect;

    /// <summary>Grows whenever the rectangle's size or placement about its pivot changes; text and caches compare it.</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Recalculate();
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Recalculate();
        }
    }

    /// <summary>The nearest canvas at or above this object.</summary>
    public UI.Canvas? Canvas
    {
        get
        {
            for (Transform? t = this; t is not null; t = t.Parent)
            {
                if (t is RectTransform { CanvasSlot: { } canvas })
                    return canvas;
            }

            return null;
        }
    }

    internal UI.Canvas? CanvasSlot { get; set; }

    internal Graphic? GraphicSlot { get; set; }

    internal CanvasGroup? GroupSlot { get; set; }

    internal RectMask? MaskSlot { get; set; }

    /// <summary>Sets all four anchors, the pivot, a size and a position in one go.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Recalculate();
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-left - right, -bottom - top);
        anchoredPosition = new Vector2(left, bottom) + sizeDelta * pivot;
        Recalculate();
        return this;
    }

    /// <summary>Makes the rectangle this size along one axis (0 for x, 1 for y), keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = (Parent as RectTransform)?.rect.Size ?? Vector2.Zero;
        var delta = sizeDelta;
        if (axis == 0)
            delta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else
            delta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>The corners in world space (screen pixels for an overlay canvas): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), m);
    }

    /// <summary>The rectangle's bounds in world space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0].XY(), c[1].XY()), Vector2.Min(c[2].XY(), c[3].XY()));
            var max = Vector2.Max(Vector2.Max(c[0].XY(), c[1].XY()), Vector2.Max(c[2].XY(), c[3].XY()));
            return UI.Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a world point (a screen pixel on an overlay canvas) lies in the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = Vector3.Transform(new Vector3(point, 0), WorldToLocal);
        return rect.Contains(local.XY());
    }

    /// <summary>A world point in this rectangle's own space.</summary>
    public Vector2 WorldToLocalPoint(Vector2 point) => Vector3.Transform(new Vector3(point, 0), WorldToLocal).XY();

    /// <summary>Asks the canvas to lay itself out again before it is next drawn.</summary>
    public void MarkLayoutDirty()
    {
        Transform top = this;
        while (top.Parent is not null)
            top = top.Parent;
        if (top is RectTransform { CanvasSlot: { } canvas })
            canvas.MarkLayoutDirty();
    }

    protected override void OnParentChanged()
    {
        Recalculate();
        MarkLayoutDirty();
    }

    protected override void OnChildrenChanged() => MarkLayoutDirty();

    protected override void OnActiveInHierarchyChanged() => MarkLayoutDirty();

    protected override void OnMoved()
    {
        // Code that moves the local position directly (a slide-in tween) moves the anchored position with it.
        if (placing)
            return;
        var local = LocalPosition.XY();
        if (local != placedAt)
        {
            anchoredPosition += local - placedAt;
            placedAt = local;
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Recalculate();
    }

    internal void Recalculate()
    {
        var parentRect = (Parent as RectTransform)?.rect ?? default;
        var lowAnchor = parentRect.Min + parentRect.Size * anchorMin;
        var highAnchor = parentRect.Min + parentRect.Size * anchorMax;
        var size = highAnchor - lowAnchor + sizeDelta;
        var local = lowAnchor + (highAnchor - lowAnchor) * pivot + anchoredPosition;
        var next = new Rect(-pivot * size, size);
        placing = true;
        try
        {
            placedAt = local;
            LocalPosition = new Vector3(local, LocalPosition.Z);
        }
        finally
        {
            placing = false;
        }

        if (next == rect)
            return;
        var resized = next.Size != rect.Size;
        rect = next;
        RectVersion++;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
                child.Recalculate();
        }

        if (resized)
            MarkLayoutDirty();
    }
}
