namespace Verdance.Engine.UI.Kit;

/// <summary>Children left to right, centred vertically. Without a size (and outside a container) it fits its content.</summary>
public sealed class Row : Element
{
    public float Spacing { get; set; } = Theme.Unit;

    public Insets Padding { get; set; }

    public TextAnchor Align { get; set; } = TextAnchor.MiddleLeft;

    /// <summary>Children share the row's spare width.</summary>
    public bool Expand { get; set; }

    /// <summary>Children take the row's full height.</summary>
    public bool Stretch { get; set; }

    public Ref<HorizontalLayoutGroup>? Ref { get; set; }

    protected override Anchor DefaultAnchor => Kit.Anchor.Fill;

    protected override bool FitsContent => true;

    protected override void Compose(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = Spacing;
        group.Padding = Padding;
        group.ChildAlignment = Align;
        group.ChildForceExpandWidth = Expand;
        group.ChildForceExpandHeight = Stretch;
        Ref?.Set(group);
    }
}
