/*
 * Lays out the partner story window and, separately, the partner's shield that goes into it. Build
 * creates the card through CardPopupTemplate, collects the controls in Ref holders and hands them
 * to an EcoEventWindow, which writes the texts when it is shown. It also gives the window Shield
 * as its ShieldTemplate. OnShow calls that with the empty strip at the right as parent when the
 * event has a partner, and OnHide destroys whatever stands in the strip, so a shield lasts for one
 * showing while the card stays.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Graphics;
using Verdance.UI.Texts;
using Verdance.UI.Windows;

namespace Verdance.UI.Events;

/// <summary>The partner story card: a landscape with the story's picture, its texts and action, and the partner's shield at the right.</summary>
public static class EcoEventWindowTemplate
{
    /// <summary>
    /// Used as both the story's right margin and the strip's width, so the two meet without
    /// overlapping. The label widths follow from it by hand: 720 - 188 = 532, less two margins of
    /// 28, gives 476.
    /// </summary>
    private const float ShieldWidth = 188;

    public static WindowPresenter Build(Transform parent)
    {
        var (close, link, label, title, text, picture) = (new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>());
        RectTransform? shield = null;
        // Margins run left, right, top, bottom. Down the 440 of the card, the badge ends at 102 +
        // 88 = 190 and the texts start at 204; they take 30 + 10 + 96 = 136 and so end at 340,
        // just where their bottom margin of 100 begins. The button reaches 28 + 56 = 84 up from
        // the bottom, 16 clear of them.
        var window = CardPopupTemplate.Build<EcoEventWindow>(parent, "EcoEventWindow", (720, 440), close,
            new Box
            {
                Name = "Story",
                Anchor = Anchor.Fill,
                Margin = (0, ShieldWidth, 0, 0),
                Children =
                {
                    new Picture(Landscapes.Card(EcoProjectPageDirections.Animals)) { Name = "Landscape", Anchor = Anchor.FillTop, Size = (0, 150), PreserveAspect = false },
                    new Panel
                    {
                        Name = "IllustrationBadge", Anchor = Anchor.TopLeft, Margin = (28, 0, 102, 0), Size = (88, 88), Radius = 44, Color = Theme.PanelSolid,
                        Children = { new Icon("hands-holding-circle", Theme.Green, 44) { Name = "Illustration", Anchor = Anchor.Center, Ref = picture } },
                    },
                    new Column
                    {
                        Name = "Texts", Anchor = Anchor.Fill, Margin = (28, 28, 204, 100), Spacing = 10,
                        Children =
                        {
                            new Label("", 22, bold: true) { Name = "Title", Size = (476, 30), Wrap = false, Shrink = true, Ref = title },
                            new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Description", Size = (476, 96), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text },
                        },
                    },
                    new TextButton("", "heart") { Name = "Action", Anchor = Anchor.BottomLeft, Margin = (28, 0, 0, 28), Size = (240, 56), Ref = link, LabelRef = label },
                },
            },
            new Box { Name = "VerticalShield", Anchor = Anchor.FillRight, Size = (ShieldWidth, 0), Built = r => shield = r });
        // The holders have their controls only once the card is built, so they are read here and
        // not earlier. Initialize subscribes to both buttons and OnShow writes to the labels, so
        // each must be set before the window is put to use.
        window.CloseButton = close.Value;
        window.LinkButton = link.Value;
        window.ActionButtonLabel = label.Value;
        window.TitleLabel = title.Value;
        window.DescriptionLabel = text.Value;
        window.Illustration = picture.Value;
        window.verticalShieldRoot = shield!;
        // Found by object name, not through a Ref; if no child is called "Icon" this stays null,
        // and OnShow then skips switching the heart.
        window.DonationIcon = link.Value.Transform.FindDeep("Icon")?.GameObject;
        window.ShieldTemplate = Shield;
        return window;
    }

    /// <summary>
    /// A partner's vertical shield: its logo on a ribbon down the card's side, its name and a caption. The name is looked up
    /// as "Partners." and the partner's asset name, so that it can be translated; the authored name stands otherwise.
    /// </summary>
    public static GameObject Shield(Transform parent, PartnerSettings partner)
    {
        var (caption, name, logo) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>());
        var rect = new Box
        {
            Name = "Shield",
            Color = Color.Hex("#15392E"),
            Children =
            {
                new Box { Name = "Edge", Anchor = Anchor.FillLeft, Size = (1, 0), Color = Theme.Edge },
                new Column
                {
                    Anchor = Anchor.Fill, Margin = (20, 20, 84, 28), Spacing = 14, Align = TextAnchor.UpperCenter,
                    Children =
                    {
                        new Box
                        {
                            // 148 is the strip's 188 less the column's side margins of 20 each;
                            // the caption and name below use the same width.
                            Name = "Crest", Size = (148, 148),
                            Children =
                            {
                                new Panel
                                {
                                    // A radius of half the side, 56 of 112, makes the panel a
                                    // disc.
                                    Anchor = Anchor.Center, Size = (112, 112), Radius = 56, Color = Theme.Green.WithAlpha(0.18f), Shadow = false,
                                    Children = { new Icon("hands-holding-circle", Theme.Green, 56) { Anchor = Anchor.Center, Ref = logo } },
                                },
                            },
                        },
                        new Label("", 14, color: Theme.Quiet) { Name = "Caption", Size = (148, 20), Align = TextAnchor.MiddleCenter, Wrap = false, Shrink = true, Ref = caption },
                        new Label("", 18, bold: true) { Name = "Name", Size = (148, 72), Align = TextAnchor.UpperCenter, Shrink = true, Ref = name },
                    },
                },
            },
        }.Build(parent);
        // Without a logo the hands icon set above stays as the crest.
        if (partner.Logo is { } sprite)
            logo.Value.Sprite = sprite;
        // Both texts are looked up once, while building; as every showing with a partner builds a
        // new shield, a change of language appears at the next one.
        var language = LocalizationManager.CurrentLanguage;
        name.Value.Text = LocalizationManager.Localize("Partners." + partner.AssetName, language) is { Length: > 0 } translated ? translated : partner.Name;
        caption.Value.Text = LocalizationManager.Localize("EcoEventWindow.Partner");
        return rect.GameObject;
    }
}
