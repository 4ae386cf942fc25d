namespace Verdance.Engine.UI.Kit;

/// <summary>
/// A column of children that scrolls by wheel and drag inside the list's rectangle, clipped to it. The list fills its parent
/// unless placed otherwise; its children are the rows.
/// </summary>
public sealed class ScrollList : Element
{
    public float Spacing { get; set; } = Theme.Unit;

    public Insets Padding { get; set; }

    public MovementType Movement { get; set; } = MovementType.Elastic;

    public Ref<ScrollRect>? Ref { get; set; }

    protected override Anchor DefaultAnchor => Kit.Anchor.Fill;

    protected override Transform ContentOf(RectTransform rect) => rect.Find("Content")!;

    protected override void Compose(RectTransform rect)
    {
        // A clear graphic over the whole view catches the wheel and drags between the rows.
        var catcher = rect.GameObject.AddComponent<Image>();
        catcher.Color = Color.Clear;
        rect.GameObject.AddComponent<RectMask>();
        var content = Part("Content", rect);
        content.Place(new(0, 1), new(1, 1), new(0.5f, 1), default, default);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Spacing;
        column.Padding = Padding;
        column.ChildForceExpandWidth = true;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var scroll = rect.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = rect;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        scroll.MovementType = Movement;
        Ref?.Set(scroll);
    }
}
