/*
 * Builds a labelled on/off control from a clear click area, a track with a knob, a Label and the
 * Toggle that drives them. Compose makes the parts first, since the Toggle's Display callback
 * captures the track image and knob and changes both. IsOn gives only the starting state;
 * afterwards the Toggle received through Ref holds the live one.
 */
using System.Numerics;

namespace Verdance.Engine.UI.Kit;

/// <summary>A switch with a label: a pill whose knob slides right and turns green when on.</summary>
public sealed class Switch : Element
{
    public Switch(string text, bool isOn = false)
    {
        Text = text;
        IsOn = isOn;
    }

    public string Text { get; set; }

    public bool IsOn { get; set; }

    public ToggleGroup? Group { get; set; }

    public Ref<Toggle>? Ref { get; set; }

    protected override Vec DefaultSize => (220, 44);

    protected override bool FitsContent => false;

    protected override void Compose(RectTransform rect)
    {
        // The whole row takes the click, so the target is as tall as the row even though the pill is small.
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        // Added before the Label is built, because Build looks for a LayoutGroup on the parent and
        // would otherwise give the Label a ContentSizeFitter.
        var row = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var track = Part("Track", rect);
        var trackElement = track.GameObject.AddComponent<LayoutElement>();
        trackElement.PreferredWidth = trackElement.MinWidth = 44;
        trackElement.PreferredHeight = trackElement.MinHeight = 26;
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.CornerRadius = 13;
        trackImage.RaycastTarget = false;
        var knob = Part("Knob", track);
        // The knob is 20 wide and centred on its position: at 13 it spans 3 to 23, at 31 it spans
        // 21 to 41, leaving 3 units at either end of the 44 wide track.
        knob.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(13, 0), new Vector2(20, 20));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.CornerRadius = 10;
        knobImage.Color = Theme.Text;
        knobImage.RaycastTarget = false;
        new Label(Text, 16) { Flex = 1 }.Build(rect);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        toggle.Display = on =>
        {
            trackImage.Color = on ? Theme.Green : Theme.Track;
            knob.AnchoredPosition = new Vector2(on ? 31 : 13, 0);
        };
        toggle.SetIsOnWithoutNotify(IsOn);
        toggle.Group = Group;
        // Painted directly, so the starting look does not rely on SetIsOnWithoutNotify calling
        // Display.
        trackImage.Color = IsOn ? Theme.Green : Theme.Track;
        knob.AnchoredPosition = new Vector2(IsOn ? 31 : 13, 0);
        Ref?.Set(toggle);
    }
}
