/*
 * Resizes an object's own rectangle to the minimum or preferred size that LayoutUtility reads from
 * the elements on that same object. Setters and OnEnable only mark the layout dirty; the resizing
 * waits until LayoutRebuilder calls the two SetLayout methods. The rebuilder runs this before
 * other controllers on the object, so a layout group beside it arranges its children in the new
 * size.
 */
namespace Verdance.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own object to what its content asks for: a label to its text, a list to its rows.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            horizontalFit = value;
            Dirty();
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            verticalFit = value;
            Dirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    protected override void OnEnable() => Dirty();

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps whatever size the anchors or a parent group gave it.
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rect)
            return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    private void Dirty()
    {
        if (IsAttached && Transform is RectTransform rect)
            rect.MarkLayoutDirty();
    }
}
