/*
 * Stores size wishes set by hand and offers them to LayoutUtility beside those of other elements
 * on the object. Its default priority of 1 beats the 0 of a layout group, so a value of zero or
 * more here wins over what the group worked out. Changing a size or the ignore flag marks the
 * rectangle's layout dirty through Set.
 */
namespace Verdance.Engine.UI;

/// <summary>Overrides the layout wishes of its object; values below zero leave the object's own wishes in place.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>
    /// Each wish starts at -1, so a new element changes nothing until a value is set.
    /// </summary>
    private float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    private bool ignoreLayout;

    /// <summary>Leaves the object out of its parent's layout group; it keeps its own anchors.</summary>
    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }

    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }

    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }

    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }

    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }

    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    public int LayoutPriority { get; set; } = 1;

    /// <summary>
    /// Nothing to work out: the wishes are plain stored values.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected override void OnEnable() => Dirty();

    /// <summary>
    /// Disabled elements are skipped when wishes are read, so switching this off can change the
    /// object's size or bring it back into its parent's layout.
    /// </summary>
    protected override void OnDisable() => Dirty();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Dirty();
    }

    private void Dirty()
    {
        if (IsAttached && Transform is RectTransform rect)
            rect.MarkLayoutDirty();
    }
}
