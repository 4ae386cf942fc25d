/*
 * Gives layout groups their shared base: the list of children taking part, the group's own size
 * wishes and the placing of a child along one axis. In a pass, CalculateLayoutInputHorizontal
 * collects the children, the derived class stores its totals through SetLayoutInputForAxis, and
 * its SetLayout methods then place children with GetStartOffset and SetChildAlongAxis. A parent
 * reads the totals through the ILayoutElement properties. Changes to settings go through Set,
 * which marks the layout dirty and moves nothing itself.
 */
using System.Numerics;

namespace Verdance.Engine.UI;

/// <summary>
/// Arranges the active children of its object. Children are placed from the upper-left corner (anchored there), inside the
/// padding, and the group tells its own parent how much room it needs.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    /// <summary>
    /// Refilled by the horizontal calculation and reused by the three later steps, so that they all
    /// work on the same children in the same order.
    /// </summary>
    private readonly List<RectTransform> rectChildren = new(8);
    private Insets padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    /// <summary>
    /// The totals hold width wishes in X and height wishes in Y, padding included.
    /// </summary>
    private Vector2 totalMin;
    private Vector2 totalPreferred;
    private Vector2 totalFlexible;

    public Insets Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    /// <summary>
    /// The cast throws when the object has another kind of transform, so a group belongs on a
    /// RectTransform.
    /// </summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    public float MinWidth => totalMin.X;

    public float PreferredWidth => totalPreferred.X;

    public float FlexibleWidth => totalFlexible.X;

    public float MinHeight => totalMin.Y;

    public float PreferredHeight => totalPreferred.Y;

    public float FlexibleHeight => totalFlexible.Y;

    public int LayoutPriority => 0;

    /// <summary>The children laid out in the present pass.</summary>
    protected List<RectTransform> RectChildren => rectChildren;

    /// <summary>
    /// Overrides must call this before they read RectChildren, or they work on the children of the
    /// previous pass.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && LayoutUtility.TakesPart(child))
                rectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            totalMin.X = min;
            totalPreferred.X = preferred;
            totalFlexible.X = flexible;
        }
        else
        {
            totalMin.Y = min;
            totalPreferred.Y = preferred;
            totalFlexible.Y = flexible;
        }
    }

    protected float TotalMin(int axis) => axis == 0 ? totalMin.X : totalMin.Y;

    protected float TotalPreferred(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;

    protected float TotalFlexible(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    protected float AlignmentOnAxis(int axis) => axis == 0 ? childAlignment.Horizontal() : childAlignment.FromTop();

    protected float PaddingOnAxis(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    /// <summary>Where content of this size starts along an axis, measured from the left or the top, after alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingOnAxis(axis);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        // For a width of 300, padding of 10 on each side and content of 200, the surplus is 80; an
        // alignment of 0.5 starts the content at 10 + 40 = 50. Content too large for the room
        // makes the surplus negative, and any alignment above zero then moves the start back
        // towards or past the edge.
        var surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a distance from the left (x) or the top (y) and, when given, sizes it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var corner = new Vector2(0, 1);
        var pivot = child.Pivot;
        // A child already anchored to the corner keeps its stored values on the axis not being
        // set. For any other child the size delta is relative to its anchors, so the actual size
        // is taken instead, and the other axis starts flush with the corner until its own pass.
        var cornered = child.AnchorMin == corner && child.AnchorMax == corner;
        var sizeDelta = cornered ? child.SizeDelta : child.Rect.Size;
        var anchored = cornered ? child.AnchoredPosition : new Vector2(sizeDelta.X * pivot.X, -sizeDelta.Y * (1 - pivot.Y));
        if (axis == 0)
        {
            sizeDelta.X = size ?? sizeDelta.X;
            // The anchored position is that of the pivot, not the edge: a child 100 wide at
            // position 20 with pivot 0.5 gets x = 70.
            anchored.X = position + sizeDelta.X * pivot.X;
        }
        else
        {
            sizeDelta.Y = size ?? sizeDelta.Y;
            // Canvas y grows upwards while the position is measured down from the top, hence the
            // minus signs: position 20, height 40 and pivot 0.5 give -40.
            anchored.Y = -position - sizeDelta.Y * (1 - pivot.Y);
        }

        child.Place(corner, corner, pivot, anchored, sizeDelta);
    }

    protected override void OnEnable() => Dirty();

    protected override void OnDisable() => Dirty();

    protected void Set<T>(ref T field, T value)
    {
        // An equal value returns early, so setting the same thing repeatedly costs no new layout.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Dirty();
    }

    protected void Dirty()
    {
        if (IsAttached && Transform is RectTransform rect)
            rect.MarkLayoutDirty();
    }
}
