/*
 * Lays out the threat window and connects it to its InitiativeEventWindow. Build makes the card
 * with a body of texts above a row of three answers, collects the controls in Ref holders while
 * the tree is built, then copies them into the window's properties. Texts that depend on the event
 * are left empty or at "-0" for the window's OnShow to write, while the fixed captions get their
 * localization keys here. DamageColors supplies the two shades OnShow picks from by name.
 */
using Kiro;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;
using Verdance.UI.Windows;

namespace Verdance.UI.Events;

/// <summary>The threat card: what is planned, what we could do about it, and the three answers with their costs.</summary>
public static class InitiativeEventWindowTemplate
{
    /// <summary>The damage figure's colours: it sits on a light chip, so they are the dark shades.</summary>
    public static ColorSet DamageColors() => Palettes.Of(("Success:dark", Color.Hex("#1E8A4C")), ("Error:dark", Color.Hex("#C23445")));

    /// <summary>
    /// Only the layout and the connections are made here; what each answer does is decided in the
    /// window, whose Initialize subscribes to the three buttons.
    /// </summary>
    public static WindowPresenter Build(Transform parent)
    {
        var (title, issue, caption, initiative) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // Ignore and Approve each carry a second text beside their answer, the damage and the
        // price, so those have holders apart from the buttons' own labels.
        var (approve, approveLabel, price, later, laterLabel, ignore, ignoreLabel) =
            (new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>());
        var (damage, damageIcon) = (new Ref<TextBlock>(), new Ref<Image>());
        // No close holder is passed: the player leaves by one of the answers. Margins run left,
        // right, top, bottom, so the body is 760 - 56 = 704 wide and 420 - 28 - 108 = 284 high;
        // its parts take 64 + 14 + 72 + 14 + 112 = 276 of that. The answers fill the same width,
        // 256 + 12 + 124 + 12 + 300 = 704, so widening one button means narrowing another.
        var window = CardPopupTemplate.Build<InitiativeEventWindow>(parent, "InitiativeEventWindow", (760, 420), null,
            new Box { Name = "Header", Anchor = Anchor.FillTop, Size = (0, 4), Color = Theme.Warning },
            new Column
            {
                Name = "Body",
                Anchor = Anchor.Fill,
                Margin = (28, 28, 28, 108),
                Spacing = 14,
                Children =
                {
                    new Row
                    {
                        // The badge, the gap and the title share the width: 64 + 16 + 624 = 704.
                        Name = "Heading", Size = (704, 64), Spacing = 16,
                        Children =
                        {
                            CardPopupTemplate.Badge("triangle-exclamation", Theme.Warning, 64),
                            new Label("", 24, bold: true) { Name = "Title", Size = (624, 40), Wrap = false, Shrink = true, Ref = title },
                        },
                    },
                    new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Issue", Size = (704, 72), Align = TextAnchor.UpperLeft, Shrink = true, Ref = issue },
                    new Panel
                    {
                        Name = "Initiative", Size = (704, 112), Radius = 12, Color = Color.Hex("#15323F"), Shadow = false,
                        Children =
                        {
                            new Column
                            {
                                // The panel's 704 by 112 less these margins leaves 664 by 84,
                                // which the caption row, the gap and the text use up exactly: 20 +
                                // 6 + 58.
                                Anchor = Anchor.Fill, Margin = (20, 20, 14, 14), Spacing = 6,
                                Children =
                                {
                                    new Row { Size = (664, 20), Spacing = 8, Children = { new Icon("lightbulb", Theme.Initiative, 16), CardPopupTemplate.Caption("Caption", caption) } },
                                    new Label("", 16) { Name = "InitiativeText", Size = (664, 58), Align = TextAnchor.UpperLeft, Shrink = true, Ref = initiative },
                                },
                            },
                        },
                    },
                },
            },
            new Row
            {
                Name = "Answers",
                Anchor = Anchor.FillBottom,
                Size = (0, 56),
                Margin = (28, 28, 0, 28),
                Spacing = 12,
                Children =
                {
                    new TextButton("", null, ButtonStyle.Secondary)
                    {
                        // The damage chip sits on the button that accepts the damage, as the price
                        // sits on Approve.
                        Name = "Ignore", Size = (256, 56), TextSize = 16, Ref = ignore, LabelRef = ignoreLabel,
                        Trailing = new Panel
                        {
                            Name = "Damage", Size = (72, 32), Radius = 10, Color = Theme.Text, Shadow = false, Edge = false,
                            Children =
                            {
                                new Row
                                {
                                    // The droplet and the ink colour are only the starting look:
                                    // when the event brings damage, OnShow replaces the figure,
                                    // its colour, the sprite and the tint.
                                    Anchor = Anchor.Fill, Align = TextAnchor.MiddleCenter, Spacing = 6,
                                    Children =
                                    {
                                        new Icon("droplet", Theme.Water, 16) { Ref = damageIcon },
                                        new Label("-0%", 15, bold: true, color: Theme.Ink) { Name = "DamageValue", Wrap = false, Ref = damage },
                                    },
                                },
                            },
                        },
                    },
                    new TextButton("", "clock", ButtonStyle.Secondary) { Name = "Later", Size = (124, 56), TextSize = 16, Ref = later, LabelRef = laterLabel },
                    new TextButton("")
                    {
                        Name = "Approve", Size = (300, 56), TextSize = 16, Ref = approve, LabelRef = approveLabel,
                        // The price keeps its room; a long answer shrinks instead.
                        Trailing = new Row { Size = (76, 32), Align = TextAnchor.MiddleRight, Spacing = 6, Children = { new Icon("lightbulb", Theme.Ink, 18), new Label("-0", 18, bold: true, color: Theme.Ink) { Name = "Price", Wrap = false, Ref = price } } },
                    },
                },
            });
        // A long answer takes a second line on its button rather than shrinking out of reach of the eye.
        foreach (var answer in new[] { ignoreLabel.Value, approveLabel.Value })
        {
            // Set after the build, through the label holders; the Later label is not in the list
            // and keeps the settings its button gave it.
            answer.Wrap = true;
            answer.LineSpacing = 0.95f;
        }

        // Six of these properties take a TextBlock, so swapping two holders would still compile
        // and only show as text in the wrong place. Initialize and OnShow use the properties
        // without null checks, so all must be set before either runs.
        window.TitleLabel = title.Value;
        window.DescriptionLabel = issue.Value;
        window.InitiativeLabel = initiative.Value;
        window.ApproveLabel = approveLabel.Value;
        window.InitiativePointsLabel = price.Value;
        window.damageLabel = damage.Value;
        window.damageImage = damageIcon.Value;
        window.ApproveButton = approve.Value;
        window.LaterButton = later.Value;
        window.IgnoreButton = ignore.Value;
        // The window starts with an empty set, and OnShow asks for "Success:dark" or "Error:dark",
        // so the names must match those in DamageColors. With 30 points held, damage of 30 leaves
        // 0 and takes the success shade; damage of 40 leaves -10 and takes the error shade.
        window.colors = DamageColors();
        // The 420 repeats the card height given to the build above; keep the two in step.
        CardFit.Attach(window, 420, 320, issue.Value);
        // These three labels are never written by the window, so their text comes from the keys
        // alone. The Approve label is not among them because OnShow fills it from the event's own
        // action text.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(caption.Value, "InitiativeEventWindow.Initiative")
            .Add(ignoreLabel.Value, "InitiativeEventWindow.Ignore")
            .Add(laterLabel.Value, "InitiativeEventWindow.Later");
        return window;
    }
}
