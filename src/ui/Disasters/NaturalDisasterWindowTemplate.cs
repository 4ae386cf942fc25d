/*
 * Lays out the popup that reports a disaster's outcome and hands its live parts to a
 * NaturalDisasterWindow. Build describes the element tree for CardPopupTemplate, with a Ref on
 * each part needed later; once the tree exists, it copies those Refs into the window's properties.
 * The fixed captions get their text from localization keys here, while the title, story, picture
 * and bonus values stay blank or provisional until the window's OnShow writes them. Bonus makes
 * the two chips, which differ only in name, icon, colour and Refs.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;
using Verdance.UI.Windows;

namespace Verdance.UI.Disasters;

/// <summary>The disaster's outcome: a picture of how it went, the story, the bonuses of full preparation and an OK.</summary>
public static class NaturalDisasterWindowTemplate
{
    public static WindowPresenter Build(Transform parent)
    {
        var (title, text, art, ground, close, closeLabel) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<RoundedRect>(), new Ref<Button>(), new Ref<TextBlock>());
        var (initiative, initiativeCaption, loyalty, loyaltyCaption) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // The card is 600 wide, so side margins of 28 leave the 544 used by the texts. The column
        // starts 172 from the top, 22 under the 150 tall picture ground, and ends 104 from the
        // bottom, 20 above the button (28 margin plus 56 height).
        var window = CardPopupTemplate.Build<NaturalDisasterWindow>(parent, "NaturalDisasterWindow", (600, 468), null,
            new Panel
            {
                Name = "ArtGround",
                Anchor = Anchor.FillTop,
                Size = (0, 150),
                Radius = 0,
                Color = Color.Hex("#1E4A3B"),
                Shadow = false,
                Edge = false,
                Ref = ground,
                Children =
                {
                    new Panel
                    {
                        // A radius of 54 is half of the 108 side, which turns the square panel
                        // into a circle.
                        Name = "Disc", Anchor = Anchor.Center, Size = (108, 108), Radius = 54, Color = Color.White.WithAlpha(0.08f), Shadow = false,
                        Children = { new Icon("sun", Theme.Initiative, 60) { Name = "Art", Anchor = Anchor.Center, Ref = art } },
                    },
                },
            },
            new Column
            {
                Name = "Texts",
                Anchor = Anchor.Fill,
                Margin = (28, 28, 172, 104),
                Spacing = 10,
                Children =
                {
                    new Label("", 24, bold: true) { Name = "Title", Size = (544, 32), Wrap = false, Shrink = true, Ref = title },
                    new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Description", Size = (544, 76), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text },
                    new Row
                    {
                        Name = "Bonuses", Size = (544, 48), Spacing = 12,
                        Children =
                        {
                            Bonus("InitiativeBonus", "lightbulb", Theme.Initiative, initiative, initiativeCaption),
                            Bonus("LoyaltyBonus", "handshake", Theme.Social, loyalty, loyaltyCaption),
                        },
                    },
                },
            },
            new TextButton("") { Name = "Close", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 28), Size = (220, 56), Ref = close, LabelRef = closeLabel });
        // The Refs are read only now because building the tree is what fills them. The window
        // declares these properties as null!, so one left out here would fail only when Initialize
        // or OnShow uses it.
        window.TitleText = title.Value;
        window.DescriptionText = text.Value;
        window.Art = art.Value;
        window.ArtGround = ground.Value;
        window.InitiativeBonusLabel = initiative.Value;
        window.LoyaltyBonusLabel = loyalty.Value;
        window.CloseButton = close.Value;
        // The initiative chip can stand for the whole bonuses row because OnShow switches both
        // chips with the same flag. The 58 equals the row's height of 48 plus the column's spacing
        // of 10.
        CardFit.Attach(window, 468, 340, text.Value).Optional = [(initiative.Value.Transform.Parent!.GameObject, 58)];
        // Only texts the window never writes are keyed here; the bonus values come from OnShow.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(closeLabel.Value, "UI.Ok")
            .Add(initiativeCaption.Value, "UI.Initiative")
            .Add(loyaltyCaption.Value, "UI.Loyalty");
        return window;
    }

    /// <summary>A bonus chip; its value label's parent is the row the window shows and hides.</summary>
    private static Panel Bonus(string name, string icon, Color color, Ref<TextBlock> value, Ref<TextBlock> caption) => new()
    {
        Name = name,
        Size = (200, 48),
        Radius = 12,
        Color = Color.Hex("#15323F"),
        Shadow = false,
        Layout = PanelLayout.Row,
        Padding = (14, 14, 0, 0),
        Spacing = 8,
        Children =
        {
            new Icon(icon, color, 20),
            new Label("", 20, bold: true, color: color) { Name = "Value", Size = (60, 28), Wrap = false, Shrink = true, Ref = value },
            new Label("", 14, color: Theme.Quiet) { Name = "Caption", Size = (80, 20), Wrap = false, Shrink = true, Ref = caption },
        },
    };
}
