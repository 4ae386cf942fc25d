/*
 * Builds a button whose icon, label and optional Trailing element share a centred row over a
 * rounded body. Compose takes colours from ButtonLook for the Style, makes the graphics and sorts
 * them into two lists, then gives the Button a StateChanged handler that repaints the body and
 * both lists. Ref and LabelRef are filled during the build; building the same element again points
 * them at the newer tree.
 */
namespace Verdance.Engine.UI.Kit;

/// <summary>
/// A button with a label and, optionally, an icon before it: rounded, at least a target high, showing hover, press and
/// disabled. A primary button sits on a darker lip and sinks into it when pressed.
/// </summary>
public sealed class TextButton : Element
{
    public TextButton(string text, string? icon = null, ButtonStyle style = ButtonStyle.Primary)
    {
        Text = text;
        IconName = icon;
        Style = style;
    }

    public string Text { get; set; }

    public string? IconName { get; set; }

    public ButtonStyle Style { get; set; }

    public float TextSize { get; set; } = 18;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown after the label: a price, a count.</summary>
    public Element? Trailing { get; set; }

    /// <summary>Runs on every click; presenters usually subscribe through <see cref="Ref"/> instead.</summary>
    public Action? OnClick { get; set; }

    public Ref<Button>? Ref { get; set; }

    public Ref<TextBlock>? LabelRef { get; set; }

    protected override Vec DefaultSize => (196, 56);

    protected override void Compose(RectTransform rect)
    {
        var look = ButtonLook.For(Style);
        var primary = Style == ButtonStyle.Primary;
        var body = rect.GameObject.AddComponent<RoundedRect>();
        Panel.Style(body, look.Body, Theme.Radius, shadow: true, edge: !primary);
        if (primary)
        {
            body.LipColor = look.Lip;
            body.LipHeight = 4;
        }

        var content = Part("Content", rect).Stretch(16, 0, 16, 0);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 10;
        // The icon and label are recoloured outright, while Trailing's graphics are only tinted,
        // so that their differing colours survive.
        var own = new List<Graphic>(2);
        var tinted = new List<Graphic>(3);
        if (IconName is not null)
            own.Add(new Icon(IconName, look.Content, 22).Build(content).GameObject.GetComponent<Image>()!);
        var label = new Label(Text, TextSize, color: look.Content) { Weight = FontWeight.SemiBold, Wrap = false, Shrink = true }
            .Build(content).GameObject.GetComponent<TextBlock>()!;
        own.Add(label);
        // A colour set through LabelRef lasts only until the next state change, which writes
        // look.Content or look.DisabledContent over it.
        LabelRef?.Set(label);
        if (Trailing is not null)
        {
            // The graphics are gathered once, so one added under Trailing later is not dimmed with
            // the button.
            var trailing = Trailing.Build(content);
            var trailingGraphics = new List<Graphic>();
            trailing.GameObject.GetComponentsInChildren(trailingGraphics);
            tinted.AddRange(trailingGraphics);
        }

        var button = rect.GameObject.AddComponent<Button>();
        button.Interactable = Interactable;
        button.StateChanged = state =>
        {
            body.Color = look.BodyFor(state);
            // The lip shrinks from 4 to 1 and the content drops by the same 3 units, so the label
            // follows the body down.
            var sunk = primary && state == SelectionState.Pressed;
            body.LipHeight = primary ? (sunk ? 1 : 4) : 0;
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, sunk ? -3 : 0);
            var disabled = state == SelectionState.Disabled;
            foreach (var graphic in own)
                graphic.Color = disabled ? look.DisabledContent : look.Content;
            foreach (var graphic in tinted)
                graphic.Tint = disabled ? new Color(1, 1, 1, 0.5f) : Color.White;
        };
        // OnClick is read once here; null adds no subscription and leaves clicks to whoever
        // listens through Ref.
        if (OnClick is { } onClick)
            R3.ObservableSubscribeExtensions.Subscribe(button.OnClick, _ => onClick());
        Ref?.Set(button);
    }
}
