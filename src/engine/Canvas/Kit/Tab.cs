/*
 * Builds a toggle that looks like a panel: a RoundedRect body with an optional Icon and a Label in
 * a centred row. The Toggle reports through two callbacks, Display for on or off and StateChanged
 * for hover, press and disabled. Each stores its value in a local, then calls Show, which repaints
 * from both. Compose makes the graphics before the callbacks that use them.
 */
using System.Numerics;

namespace Verdance.Engine.UI.Kit;

/// <summary>
/// A tab of a window's tab bar: a panel that lights up in its colour while selected, its label then dark on the colour.
/// Tabs built with the same <see cref="Group"/> switch each other off.
/// </summary>
public sealed class Tab : Element
{
    public Tab(string text, string? icon, Color color)
    {
        Text = text;
        IconName = icon;
        Color = color;
    }

    public string Text { get; set; }

    public string? IconName { get; set; }

    public Color Color { get; set; }

    public bool IsOn { get; set; }

    public ToggleGroup? Group { get; set; }

    public Ref<Toggle>? Ref { get; set; }

    protected override Vec DefaultSize => (174, 52);

    protected override void Compose(RectTransform rect)
    {
        var body = rect.GameObject.AddComponent<RoundedRect>();
        Panel.Style(body, Theme.Panel, Theme.Radius, shadow: true, edge: true);
        var content = Part("Content", rect).Stretch(12, 0, 12, 0);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Spacing = 10;
        var icon = IconName is null ? null : new Icon(IconName, Color, 20).Build(content).GameObject.GetComponent<Image>();
        var label = new Label(Text, 16) { Weight = FontWeight.SemiBold, Wrap = false, Shrink = true }.Build(content).GameObject.GetComponent<TextBlock>()!;
        var toggle = rect.GameObject.AddComponent<Toggle>();
        // These two locals belong to one Compose call, so trees built from the same Tab keep
        // separate states.
        var on = false;
        var state = SelectionState.Normal;
        void Show()
        {
            var lit = Color.Lerp(Color, Color.White, 0.12f);
            // Being on outranks the pointer: a selected tab lightens on hover but keeps Color when
            // pressed. Disabled has no fill of its own here and shows through the Tint set below.
            body.Color = on ? (state == SelectionState.Highlighted ? lit : Color)
                : state == SelectionState.Highlighted ? Color.Hex("#183A48").WithAlpha(0.95f)
                : state == SelectionState.Pressed ? Color.Hex("#09191F").WithAlpha(0.95f)
                : Theme.Panel;
            body.EdgeColor = on ? Color.Clear : Theme.Edge;
            label.Color = on ? Theme.Ink : Theme.Text;
            if (icon is not null)
                icon.Color = on ? Theme.Ink : Color;
            body.Tint = state == SelectionState.Disabled ? new Color(1, 1, 1, 0.5f) : Color.White;
        }

        toggle.Display = value =>
        {
            on = value;
            Show();
        };
        toggle.StateChanged = s =>
        {
            state = s;
            Show();
        };
        toggle.SetIsOnWithoutNotify(IsOn);
        toggle.Group = Group;
        // Paints the first look without waiting for a callback.
        Show();
        Ref?.Set(toggle);
    }
}
