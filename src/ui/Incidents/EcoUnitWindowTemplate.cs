/*
 * Builds the squad card's node tree and connects it to the EcoUnitWindow that fills it. The
 * holders and captured transforms get their values during CardPopupTemplate.Build, and the
 * assignments after it pass them on, so nothing may read them earlier. The layout leans on the
 * window's own constants: OnShow resizes the card between its full and compact heights and sets
 * the infection bar's width, so sizes here and there have to change together.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Framework;
using Verdance.UI.Texts;
using Verdance.UI.Windows;

namespace Verdance.UI.Incidents;

/// <summary>The squad card: its picture and texts, a line for what it is doing, the elements it raises and its infection.</summary>
public static class EcoUnitWindowTemplate
{
    /// <summary>More than a squad raises at once.</summary>
    public const int ElementSlotCount = 4;

    public static WindowPresenter Build(Transform parent)
    {
        var (close, icon, title, text, state) = (new Ref<Button>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        // The bar is held as a RectTransform because the window changes its size, not its picture
        // or text.
        var (raises, infection, percent, bar) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<RectTransform>());
        // Stored as an array because the same four holders are used twice: placed in the row now,
        // and read after the build.
        var slots = Enumerable.Range(0, ElementSlotCount).Select(_ => new Ref<Image>()).ToArray();
        // Both are kept so that OnShow can hide them: the foldout when infection is zero, the rule
        // when the squad also raises nothing.
        RectTransform? foldout = null, rule = null;
        var slotRow = new Row { Name = "Elements", Spacing = 8, Size = (224, 48) };
        for (var i = 0; i < slots.Length; i++)
            slotRow.Children.Add(CardPopupTemplate.ElementSlot("Element" + i, slots[i]));

        // At the full height of 328 the top row ends 28 + 168 = 196 down and the rule lies 328 -
        // 116 = 212 down. The compact height of 220 still clears the top row by 24, but the rule,
        // tied to the bottom edge, would then cross the texts at 104, which is why it is hidden
        // there.
        var window = CardPopupTemplate.Build<EcoUnitWindow>(parent, "EcoUnitWindow", (600, EcoUnitWindow.FullHeight), close,
            new Box { Name = "Header", Anchor = Anchor.FillTop, Size = (0, 4), Color = Theme.Green },
            new Row
            {
                Name = "Top",
                Anchor = Anchor.FillTop,
                Size = (0, 168),
                Margin = (28, 76, 28, 0),
                Spacing = 20,
                Align = TextAnchor.UpperLeft,
                Children =
                {
                    new Panel
                    {
                        // The glyph is a placeholder: OnShow replaces it with the project's
                        // illustration, or its node sprite when there is none.
                        Name = "Picture", Size = (104, 104), Radius = 20, Color = Theme.Green.WithAlpha(0.16f), Shadow = false,
                        Children = { new Icon("people-group", Theme.Green, 56) { Anchor = Anchor.Center, Ref = icon } },
                    },
                    new Column
                    {
                        Name = "Texts", Size = (400, 168), Spacing = 10, Narrow = true,
                        Children =
                        {
                            new Label("", 24, bold: true) { Name = "Title", Size = (400, 32), Wrap = false, Shrink = true, Ref = title },
                            new Panel
                            {
                                Name = "State", Radius = 16, Color = Color.Hex("#15323F"), Shadow = false,
                                Layout = PanelLayout.Row, Padding = (12, 14, 6, 6), Spacing = 8,
                                Children =
                                {
                                    new Icon("circle", Theme.Green, 10),
                                    new Label("", 15, color: Theme.Text) { Name = "StateText", Wrap = false, Weight = FontWeight.SemiBold, Ref = state },
                                },
                            },
                            new Label("", 16, color: Color.Hex("#D5E2E0")) { Name = "Description", Size = (400, 76), Align = TextAnchor.UpperLeft, Shrink = true, Ref = text },
                        },
                    },
                },
            },
            new Box { Name = "Rule", Anchor = Anchor.FillBottom, Size = (0, 1), Margin = (28, 28, 0, 116), Color = Theme.Edge, Built = r => rule = r },
            new Row
            {
                Name = "Bottom",
                Anchor = Anchor.FillBottom,
                Size = (0, 84),
                Margin = (28, 28, 0, 24),
                Spacing = 40,
                Align = TextAnchor.UpperLeft,
                Children =
                {
                    new Column { Name = "Raises", Size = (224, 84), Spacing = 8, Children = { CardPopupTemplate.Caption("Caption", raises), slotRow } },
                    new Column
                    {
                        Name = "Infection", Size = (270, 84), Spacing = 8, Built = r => foldout = r,
                        Children =
                        {
                            new Row
                            {
                                // The three parts and two gaps fill the width exactly: 16 + 6 +
                                // 180 + 6 + 62 = 270, the same as the track below.
                                Size = (270, 20), Spacing = 6,
                                Children =
                                {
                                    new Icon("biohazard", Theme.Danger, 16),
                                    new Label("", 14, color: Theme.Quiet) { Name = "Caption", Size = (180, 20), Wrap = false, Shrink = true, Ref = infection },
                                    new Label("", 14, bold: true, color: Theme.Danger) { Name = "Percent", Size = (62, 20), Align = TextAnchor.MiddleRight, Wrap = false, Ref = percent },
                                },
                            },
                            new Box
                            {
                                Name = "Track", Size = (EcoUnitWindow.InfectionBarWidth, 12), Color = Theme.Track, Radius = 6,
                                Children =
                                {
                                    new Box
                                    {
                                        // Starts with no width and grows from the left. OnShow
                                        // sets the width to the infection, held between 0 and 1,
                                        // times 270, so 0.4 gives 108 and a full infection just
                                        // fills the track. It keeps the height given here.
                                        Name = "Bar", Anchor = Anchor.FillLeft, Size = (0, 0), Color = Theme.Danger, Radius = 6,
                                        Built = r => bar.Set(r),
                                    },
                                },
                            },
                        },
                    },
                },
            });
        window.closeButton = close.Value;
        window.imgUnitIcon = icon.Value;
        window.textUnitTitle = title.Value;
        window.textUnitDescription = text.Value;
        window.textUnitState = state.Value;
        // OnShow finds the section to hide through this caption's parent, so putting the caption
        // in another container would change what disappears when no influence is active.
        window.increaseElementLabel = raises.Value;
        // OnShow fills these from the first slot with active influences only, skipping the others
        // without leaving a gap.
        window.imgUnitElements = [.. slots.Select(s => s.Value)];
        window.infectionFoldout = foldout!.GameObject;
        window.infectionProgressBar = bar.Value;
        window.textInfection = percent.Value;
        window.lowerRule = rule!.GameObject;
        // Only the fixed captions get keys. The state line and percentage depend on the squad, so
        // the window writes them itself.
        window.GameObject.AddComponent<LocalizedKeys>()
            .Add(raises.Value, "EcoUnitWindow.Raises")
            .Add(infection.Value, "EcoUnitWindow.Infection");
        return window;
    }
}
