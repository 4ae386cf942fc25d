/*
 * Implements rows and columns with one algorithm, in which IsVertical decides whether an axis runs
 * along the line or across it. CalculateAlongAxis sums the children's sizes along the line, or
 * takes the largest across it, and stores the totals. SetChildrenAlongAxis later compares those
 * totals with the size the group really got and places each child. Both ask GetChildSizes for the
 * same three numbers per child, so what is requested and what is handed out follow the same rules.
 */
namespace Verdance.Engine.UI;

/// <summary>
/// Lays children in a line. Along the line each child gets its minimum size, then grows towards its preferred size as room
/// allows, then shares what is left by its flexible size; across the line it fills the room up to its preferred size, or all
/// of it when flexible. Without flexible children, leftover room goes to the alignment.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childForceExpandWidth;
    private bool childForceExpandHeight;
    private bool reverseArrangement;

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Whether the group sets its children's widths (else it keeps them and only places them).</summary>
    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => Set(ref childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => Set(ref childControlHeight, value);
    }

    /// <summary>Treats every child as at least flexible 1 in width, so they share spare room.</summary>
    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => Set(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => Set(ref childForceExpandHeight, value);
    }

    /// <summary>Lays the last child first.</summary>
    public bool ReverseArrangement
    {
        get => reverseArrangement;
        set => Set(ref reverseArrangement, value);
    }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        // Collects the children first; the vertical calculation relies on the same list and does
        // not collect again.
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        // A child whose size the group does not control counts with its present size as both
        // minimum and preferred, so it neither shrinks nor grows.
        if (!control)
        {
            min = axis == 0 ? child.Rect.Width : child.Rect.Height;
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }

        // Forced expansion applies to uncontrolled children too: they get a larger slot but keep
        // their own size within it.
        if (expand)
            flexible = MathF.Max(flexible, 1);
    }

    private void CalculateAlongAxis(int axis)
    {
        var padding = PaddingOnAxis(axis);
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True when this axis crosses the line: the width of a vertical group or the height of a
        // horizontal one. When both sides agree, as for a vertical group on axis 1, the axis runs
        // along the line.
        var across = IsVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                // Across the line children lie side by side in the same room, so the largest one
                // plus padding decides, not the sum.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            // The loop added a spacing after every child, and the last has none. Three children of
            // 50 with spacing 10 and total padding 20 come to 20 + 180 - 10 = 190.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var alignment = AlignmentOnAxis(axis);
        var across = IsVertical ^ (axis == 1);
        var children = RectChildren;
        if (across)
        {
            var inner = size - PaddingOnAxis(axis);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With 200 of inner room, a minimum of 50 and a preferred size of 120, the child
                // gets 120, or the full 200 when flexible. With only 30 of room it still gets its
                // minimum of 50 and overflows.
                var required = Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                    // An uncontrolled child keeps its size and is aligned within its slot. The
                    // slot is larger than the child only when expansion is forced; otherwise the
                    // difference is zero.
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        // Surplus is the room beyond the preferred total. Without flexible children it shifts the
        // whole line by the alignment; with them it is split into shares, so a surplus of 90 over
        // a flexible total of 3 gives 30 per unit.
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // GetStartOffset adds the padding itself, so it is taken out of the total here to
            // avoid counting it twice.
            if (TotalFlexible(axis) == 0)
                position = GetStartOffset(axis, TotalPreferred(axis) - PaddingOnAxis(axis));
            else if (TotalFlexible(axis) > 0)
                flexibleMultiplier = surplus / TotalFlexible(axis);
        }

        var minMaxLerp = 0f;
        // How far children grow from minimum to preferred: totals of 100 and 200 in a size of 150
        // give 0.5. Below the minimum total it stays 0, so children keep their minimum and
        // overflow. The check avoids dividing by zero when both totals are equal.
        if (TotalMin(axis) != TotalPreferred(axis))
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        for (var n = 0; n < children.Count; n++)
        {
            // Here n counts places along the line, so reversing only mirrors which child is taken;
            // positions still run from the left or top.
            var child = children[ReverseArrangement ? children.Count - 1 - n : n];
            GetChildSizes(child, axis, out var min, out var preferred, out var flexible);
            // A child with minimum 20 and preferred 60 gets 40 at a fraction of 0.5. The flexible
            // part is non-zero only when there is surplus, and by then each child already has its
            // full preferred size.
            var childSize = float.Lerp(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                // The child keeps its own size and is only aligned inside the slot reckoned for
                // it.
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment);
            }

            // Moves on by the slot, not by the child's own size, so that an uncontrolled child in
            // a larger slot does not pull the next one closer.
            position += childSize + spacing;
        }
    }

    /// <summary>Raises to the minimum first, then caps at the maximum: a minimum above the maximum wins.</summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}

/// <summary>Lays its children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    /// <summary>
    /// Makes axis 0 the line, so widths add up and the tallest child sets the height.
    /// </summary>
    protected override bool IsVertical => false;
}

/// <summary>Lays its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    /// <summary>
    /// Makes axis 1 the line, so heights add up and the widest child sets the width.
    /// </summary>
    protected override bool IsVertical => true;
}
