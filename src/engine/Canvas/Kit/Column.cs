namespace Verdance.Engine.UI.Kit;

/// <summary>Children top to bottom, each as wide as the column. Without a size (and outside a container) it fits its content.</summary>
public sealed class Column : Element
{
    public float Spacing { get; set; } = Theme.Unit;

    public Insets Padding { get; set; }

    public TextAnchor Align { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Children keep their own widths instead of filling the column.</summary>
    public bool Narrow { get; set; }

    /// <summary>Children share the column's spare height.</summary>
    public bool Expand { get; set; }

    public Ref<VerticalLayoutGroup>? Ref { get; set; }

    protected override Anchor DefaultAnchor => Kit.Anchor.Fill;

    protected override bool FitsContent => true;

    protected override void Compose(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Spacing;
        group.Padding = Padding;
        group.ChildAlignment = Align;
        group.ChildForceExpandWidth = !Narrow;
        group.ChildForceExpandHeight = Expand;
        Ref?.Set(group);
    }
}
