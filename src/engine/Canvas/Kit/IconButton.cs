/*
 * Builds a button from a rounded body, a centred Icon child and a Button on the same root as the
 * body. Compose makes the graphics first because the StateChanged handler captures them and
 * repaints them when the state changes.
 */
namespace Verdance.Engine.UI.Kit;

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
        var look = ButtonLook.For(ButtonStyle.Secondary);
        var body = rect.GameObject.AddComponent<RoundedRect>();
        Panel.Style(body, look.Body, Theme.Radius, shadow: true, edge: true);
        var icon = new Icon(IconName, Color, IconSize).Build(rect).GameObject.GetComponent<Image>()!;
        var button = rect.GameObject.AddComponent<Button>();
        button.Interactable = Interactable;
        button.StateChanged = state =>
        {
            body.Color = look.BodyFor(state);
            // Fades through Tint, so the icon's own Color stays as it was and white undoes the
            // fade.
            icon.Tint = state == SelectionState.Disabled ? new Color(1, 1, 1, 0.4f) : Color.White;
        };
        // The delegate is read once here, so an OnClick assigned after Build reaches only later
        // builds.
        if (OnClick is { } onClick)
            R3.ObservableSubscribeExtensions.Subscribe(button.OnClick, _ => onClick());
        Ref?.Set(button);
    }
}
