/*
 * Builds the kit's text and icon buttons from a colour set chosen by style. Each Compose adds a
 * RoundedRect body, builds the content inside it, then adds a Button to the body's object and
 * gives it a StateChanged callback. Selectable works out the state and calls back; the callback
 * only repaints body and content. Element properties are read while composing, so later changes
 * must go to the live Button or TextBlock, which Ref and LabelRef hand out.
 */
namespace Verdance.Engine.UI.Kit;

public enum ButtonStyle
{
    /// <summary>The one green call to action of a screen.</summary>
    Primary,

    /// <summary>A dark panel button.</summary>
    Secondary,
}

/// <summary>The colours a kit button takes in each state.</summary>
internal readonly record struct ButtonLook(Color Body, Color Hover, Color Press, Color Disabled, Color Content, Color DisabledContent, Color Lip)
{
    /// <summary>
    /// Anything but Primary falls to the second set, so a new style would look secondary until it
    /// gets its own branch.
    /// </summary>
    public static ButtonLook For(ButtonStyle style) => style == ButtonStyle.Primary
        ? new(Theme.Green, Color.Hex("#62D68C"), Color.Hex("#3FB56A"), Color.Hex("#2F5C4A"), Theme.Ink, Theme.Quiet, Theme.GreenLip)
        : new(Theme.Panel, Color.Hex("#183A48").WithAlpha(0.95f), Color.Hex("#09191F").WithAlpha(0.95f), Theme.Panel.WithAlpha(0.55f), Theme.Text, Theme.Quiet.WithAlpha(0.6f), Color.Clear);

    /// <summary>
    /// Normal has no arm of its own and takes the fallback, Body.
    /// </summary>
    public Color BodyFor(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Hover,
        SelectionState.Pressed => Press,
        SelectionState.Disabled => Disabled,
        _ => Body,
    };
}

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

    /// <summary>
    /// Only the starting value: Compose copies it to the Button, whose own Interactable switches it
    /// from then on.
    /// </summary>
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
        // Two lists because the parts dim differently: icon and label are given a colour outright,
        // while a trailing element may bring colours of its own, so its graphics are only
        // multiplied by a tint.
        var own = new List<Graphic>(2);
        var tinted = new List<Graphic>(3);
        if (IconName is not null)
            own.Add(new Icon(IconName, look.Content, 22).Build(content).GameObject.GetComponent<Image>()!);
        var label = new Label(Text, TextSize, color: look.Content) { Weight = FontWeight.SemiBold, Wrap = false, Shrink = true }
            .Build(content).GameObject.GetComponent<TextBlock>()!;
        own.Add(label);
        LabelRef?.Set(label);
        if (Trailing is not null)
        {
            var trailing = Trailing.Build(content);
            var trailingGraphics = new List<Graphic>();
            // Collected once, so graphics added under the trailing element later are not dimmed
            // with the button.
            trailing.GameObject.GetComponentsInChildren(trailingGraphics);
            tinted.AddRange(trailingGraphics);
        }

        var button = rect.GameObject.AddComponent<Button>();
        // Set before the callback: assigning StateChanged to an attached button runs it at once,
        // and it should already see Disabled for a button that starts switched off.
        button.Interactable = Interactable;
        button.StateChanged = state =>
        {
            body.Color = look.BodyFor(state);
            // A press cuts the lip from 4 to 1 and lowers the content by the same 3, so the label
            // follows the sinking body. Any other state puts y back to 0, its place under a
            // stretch without vertical margins; x is kept.
            var sunk = primary && state == SelectionState.Pressed;
            body.LipHeight = primary ? (sunk ? 1 : 4) : 0;
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, sunk ? -3 : 0);
            var disabled = state == SelectionState.Disabled;
            foreach (var graphic in own)
                graphic.Color = disabled ? look.DisabledContent : look.Content;
            foreach (var graphic in tinted)
                graphic.Tint = disabled ? new Color(1, 1, 1, 0.5f) : Color.White;
        };
        // The delegate is captured here, so replacing OnClick after composing changes nothing. The
        // subscription ends by itself when the destroyed Button completes its clicks.
        if (OnClick is { } onClick)
            R3.ObservableSubscribeExtensions.Subscribe(button.OnClick, _ => onClick());
        Ref?.Set(button);
    }
}

/// <summary>A square panel button holding one icon: settings, back, refresh.</summary>
public sealed class IconButton : Element
{
    public IconButton(string icon, Color? color = null)
    {
        IconName = icon;
        Color = color ?? Theme.Text;
    }

    public string IconName { get; set; }

    public Color Color { get; set; }

    public float IconSize { get; set; } = 22;

    public bool Interactable { get; set; } = true;

    public Action? OnClick { get; set; }

    public Ref<Button>? Ref { get; set; }

    protected override Vec DefaultSize => (52, 52);

    protected override void Compose(RectTransform rect)
    {
        // Only the body colours of this set are used; the icon keeps the colour the element was
        // given.
        var look = ButtonLook.For(ButtonStyle.Secondary);
        var body = rect.GameObject.AddComponent<RoundedRect>();
        Panel.Style(body, look.Body, Theme.Radius, shadow: true, edge: true);
        var icon = new Icon(IconName, Color, IconSize).Build(rect).GameObject.GetComponent<Image>()!;
        var button = rect.GameObject.AddComponent<Button>();
        button.Interactable = Interactable;
        button.StateChanged = state =>
        {
            body.Color = look.BodyFor(state);
            // The tint multiplies the icon's colour instead of replacing it: an opaque icon drops
            // to 0.4 alpha while disabled, and white brings its colour back unchanged.
            icon.Tint = state == SelectionState.Disabled ? new Color(1, 1, 1, 0.4f) : Color.White;
        };
        if (OnClick is { } onClick)
            R3.ObservableSubscribeExtensions.Subscribe(button.OnClick, _ => onClick());
        Ref?.Set(button);
    }
}
