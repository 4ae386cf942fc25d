/*
 * Builds the incident card's node tree and hands its nodes to the EcoIncidentWindow that fills
 * them. Empty holders are made first and placed in the tree, CardPopupTemplate.Build fills them as
 * it creates the nodes, and then their values are copied to the window's properties, so these
 * steps have to stay in this order. Title, description and problem name start blank because the
 * window's OnShow writes them at each showing.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;
using Verdance.UI.Windows;

namespace Verdance.UI.Incidents;

/// <summary>The incident card: its badge and texts at the top, the harmed elements and the cause along the bottom.</summary>
public static class EcoIncidentWindowTemplate
{
    /// <summary>More than any incident kind harms at once.</summary>
    public const int ElementSlotCount = 4;

    public static WindowPresenter Build(Transform parent)
    {
        var (close, icon, title, text) = (new Ref<Button>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var (harms, cause, problem, problemName) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>());
        // ToArray fixes the four holders. Left lazy, the query would make new ones at each pass,
        // and those read at the end would not be those placed in the row.
        var slots = Enumerable.Range(0, ElementSlotCount).Select(_ => new Ref<Image>()).ToArray();
        // Set by the cause column's Built callback while the tree is built, so it is null until
        // the Build call returns.
        RectTransform? problemSection = null;
        var slotRow = new Row { Name = "Elements", Spacing = 8, Size = (224, 48) };
        for (var i = 0; i < slots.Length; i++)
            slotRow.Children.Add(CardPopupTemplate.ElementSlot("Element" + i, slots[i]));

        // The height fits the anchored parts: the top row ends 28 + 148 = 176 down, the rule lies
        // 300 - 116 = 184 down, and the bottom row reaches 24 + 84 = 108 up, just under the rule.
        var window = CardPopupTemplate.Build<EcoIncidentWindow>(parent, "EcoIncidentWindow", (600, 300), close,
            new Box
            {
                Name = "Header",
                Anchor = Anchor.FillTop,
                Size = (0, 4),
                Color = Theme.Danger,
            },
            new Row
            {
                Name = "Top",
                Anchor = Anchor.FillTop,
                Size = (0, 148),
                Margin = (28, 76, 28, 0),
                Spacing = 20,
                Align = TextAnchor.UpperLeft,
                Children =
                {
                    CardPopupTemplate.Badge("triangle-exclamation", Theme.Danger, 88, icon, "Icon"),
                    new Column
                    {
                        Name = "Texts", Size = (420, 148), Spacing = 10,
                        Children =
                        {
                            new Label("", 24, bold: true) { Name = "Title", Size = (420, 32), Wrap = false, Shrink = true, Ref = title },
                            new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Description", Size = (420, 100), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text },
                        },
                    },
                },
            },
            new Box { Name = "Rule", Anchor = Anchor.FillBottom, Size = (0, 1), Margin = (28, 28, 0, 116), Color = Theme.Edge },
            new Row
            {
                Name = "Bottom",
                Anchor = Anchor.FillBottom,
                Size = (0, 84),
                Margin = (28, 28, 0, 24),
                Spacing = 32,
                Align = TextAnchor.UpperLeft,
                Children =
                {
                    new Column { Name = "Harms", Size = (224, 84), Spacing = 8, Children = { CardPopupTemplate.Caption("Caption", harms), slotRow } },
                    new Column
                    {
                        Name = "Cause", Size = (264, 84), Spacing = 8, Built = r => problemSection = r,
                        Children =
                        {
                            CardPopupTemplate.Caption("Caption", cause),
                            new Row
                            {
                                Size = (264, 48), Spacing = 12,
                                Children =
                                {
                                    new Panel
                                    {
                                        // Picture, gap and name fill the row exactly: 48 + 12 +
                                        // 204 = 264. The glyph only holds the place, as OnShow
                                        // puts the problem's own sprite there.
                                        Name = "Problem", Size = (48, 48), Radius = 12, Color = Theme.Warning.WithAlpha(0.16f), Shadow = false,
                                        Children = { new Icon("triangle-exclamation", Theme.Warning, 26) { Anchor = Anchor.Center, Ref = problem } },
                                    },
                                    new Label("", 16) { Name = "ProblemName", Size = (204, 48), Weight = FontWeight.SemiBold, Shrink = true, Ref = problemName },
                                },
                            },
                        },
                    },
                },
            });
        window.closeButton = close.Value;
        window.imgIncidentIcon = icon.Value;
        window.textIncidentTitle = title.Value;
        window.textIncidentDescription = text.Value;
        // Order matters: OnShow puts influence i in image i and hides the slots past the last
        // influence.
        window.imgIncidentElements = [.. slots.Select(s => s.Value)];
        window.imgIncidentEcoProblem = problem.Value;
        window.textIncidentEcoProblem = problemName.Value;
        // The whole column is handed over, so the caption goes along with the picture and name
        // when the incident has no problem to show.
        window.ecoProblemSection = problemSection!.GameObject;
        // The window holds no reference to these two captions and OnShow never writes them, so
        // their text comes from the keys given here.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(harms.Value, "EcoIncidentWindow.Harms")
            .Add(cause.Value, "EcoIncidentWindow.Cause");
        return window;
    }
}
