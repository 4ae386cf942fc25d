/*
 * Sums the widths of the direct children each frame and resizes the rectangle only when that sum
 * differs from the last one stored. Enabling takes the first sum as the baseline without resizing.
 */
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>Makes a rectangle as wide as its children together, following them as they change.</summary>
public sealed class ContentSizeFitterUpdate : Behaviour
{
    private RectTransform? tr;
    private float currentWidth;

    protected override void OnEnable()
    {
        tr = Transform as RectTransform;
        currentWidth = ChildrenWidth();
    }

    protected override void Update()
    {
        // Stays idle on an object whose transform is not a rectangle.
        if (tr is null)
            return;
        var sum = ChildrenWidth();
        if (sum == currentWidth)
            return;
        currentWidth = sum;
        tr.SizeDelta = new Vector2(sum, tr.Rect.Height);
    }

    private float ChildrenWidth()
    {
        var sum = 0f;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Other transforms add nothing, and no spacing is counted: children of 100 and 50 give
            // 150.
            if (children[i] is RectTransform child)
                sum += child.Rect.Width;
        }

        return sum;
    }
}
