namespace Verdance.Engine.UI.Kit;

public enum PanelLayout
{
    /// <summary>Children are placed by their anchors, inside the padding.</summary>
    None,
    Row,
    Column,
}

/// <summary>
/// The game's panel: dark, slightly see-through, rounded, with a hairline edge and a soft shadow. It takes clicks, so the map
/// under it is not touched. With a layout it arranges its children itself and, without a size, fits them.
/// </summary>
public sealed class Panel : Element
{
    public Color Color { get; set; } = Theme.Panel;

    public float Radius { get; set; } = Theme.Radius;

    public Insets Padding { get; set; }

    public PanelLayout Layout { get; set; }

    public float Spacing { get; set; } = Theme.Unit;

    public TextAnchor Align { get; set; } = TextAnchor.MiddleLeft;

    public bool Shadow { get; set; } = true;

    public bool Edge { get; set; } = true;

    /// <summary>Clips children to the rounded shape (a picture across the top of a card).</summary>
    public bool Clip { get; set; }

    public Ref<RoundedRect>? Ref { get; set; }

    protected override bool FitsContent => Layout != PanelLayout.None;

    protected override Insets ChildInset => Layout == PanelLayout.None ? Padding : default;

    protected override void Compose(RectTransform rect)
    {
        var body = rect.GameObject.AddComponent<RoundedRect>();
        Style(body, Color, Radius, Shadow, Edge);
        Ref?.Set(body);
        if (Clip)
            rect.GameObject.AddComponent<RectMask>().CornerRadius = Radius;
        if (Layout == PanelLayout.None)
            return;
        LinearLayoutGroup group = Layout == PanelLayout.Row
            ? rect.GameObject.AddComponent<HorizontalLayoutGroup>()
            : rect.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding;
        group.Spacing = Spacing;
        group.ChildAlignment = Layout == PanelLayout.Row ? Align : TextAnchor.UpperLeft;
        group.ChildForceExpandWidth = Layout == PanelLayout.Column;
    }

    internal static void Style(RoundedRect body, Color color, float radius, bool shadow, bool edge)
    {
        body.Color = color;
        body.CornerRadius = radius;
        if (edge)
            body.EdgeColor = Theme.Edge;
        if (shadow)
        {
            body.ShadowColor = Theme.Shadow;
            body.ShadowBlur = Theme.ShadowBlur;
            body.ShadowOffset = new(0, -4);
        }
    }
}
