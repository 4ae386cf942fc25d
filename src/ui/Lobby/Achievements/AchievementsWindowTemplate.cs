/*
 * Builds the achievements popup and hands it back wired, but with its changing texts still blank.
 * Build lets LobbyPopupTemplate make the card, copies the finished controls from their Refs into
 * the AchievementsWindow, then has Row add one row per setting to the scroll list's content. A
 * single LocalizedKeys component, passed on to Row, holds the fixed texts; the summary and the row
 * states are written by the window itself when it is shown.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Achievements;

/// <summary>
/// The achievements popup: the count won under the title, then one row per achievement of the game in the order the game
/// lists them, each with its title and a line on how to win it. The list stops part-way through a row, so that the
/// player sees there is more below.
/// </summary>
public static class AchievementsWindowTemplate
{
    public static WindowPresenter Build(Transform parent, IReadOnlyList<AchievementSettingsBase> achievements)
    {
        var (title, close, summary, list) = (new Ref<TextBlock>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<ScrollRect>());
        // The inner heights add up to the column's 452: 20 for the summary, 12 of spacing and 420
        // of list. Rows without steps are 84 high with 8 between them, so four take 368 and the
        // fifth shows only its top 52.
        var window = LobbyPopupTemplate.Build<AchievementsWindow>(parent, "AchievementsWindow", (720, 564), title, close,
            new Column
            {
                Name = "List",
                Size = (0, 452),
                Spacing = 12,
                Children =
                {
                    new Label("", 15, color: Theme.Quiet) { Name = "Summary", Size = (0, 20), Wrap = false, Shrink = true, Ref = summary },
                    new ScrollList { Name = "Achievements", Size = (0, 420), Spacing = 8, Movement = MovementType.Clamped, Ref = list },
                },
            });
        // The Refs are read only after the popup is built, and the window needs these controls
        // before its Initialize and OnShow use them.
        window.CloseButton = close.Value;
        window.Summary = summary.Value;
        window.Scroll = list.Value;
        var keys = window.GameObject.AddComponent<LocalizedKeys>().Add(title.Value, "UI.Menu.Achievements");
        foreach (var achievement in achievements)
            window.Rows.Add(Row(list.Value.Content!, achievement, keys));
        return window;
    }

    private static AchievementRow Row(Transform parent, AchievementSettingsBase achievement, LocalizedKeys keys)
    {
        // Only incident-solving achievements are counted in steps; a negative count becomes zero,
        // which also means a lower row with no bar.
        var steps = achievement is SolveIncidentsAchievementSettings incidents ? Math.Max(incidents.Count, 0) : 0;
        var (body, trophy, locked, name, line, state, bar) =
            (new Ref<RoundedRect>(), new Ref<Image>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>());
        var texts = new Column
        {
            Flex = 1,
            Spacing = 4,
            Children =
            {
                new Label("", 18) { Name = "Title", Size = (0, 24), Weight = FontWeight.SemiBold, Wrap = false, Shrink = true, Ref = name },
                new Label("", 14, color: Color.Hex("#D5E2E0")) { Name = "Description", Size = (0, 36), Align = TextAnchor.UpperLeft, Shrink = true, Ref = line },
            },
        };
        // The bar has to join the column before the panel below is built, or its Ref would stay
        // unfilled.
        if (steps > 0)
            texts.Children.Add(new ProgressBar(0) { Name = "Progress", Size = (0, 6), Ref = bar });
        new Panel
        {
            Name = achievement.Key,
            Size = (0, steps > 0 ? 96 : 84),
            Color = Color.Hex("#12303C"),
            Shadow = false,
            Ref = body,
            Children =
            {
                new Row
                {
                    Anchor = Anchor.Fill,
                    Padding = (16, 12),
                    Spacing = 14,
                    Children =
                    {
                        new Box
                        {
                            // Both icons share one centre, as AchievementRow.Apply shows one and
                            // hides the other.
                            Size = (40, 40),
                            Children =
                            {
                                new Icon("trophy", Theme.Initiative, 30) { Anchor = Anchor.Center, Ref = trophy },
                                new Icon("lock", Theme.Quiet, 26) { Anchor = Anchor.Center, Ref = locked },
                            },
                        },
                        texts,
                        new Label("", 15, bold: true) { Name = "State", Size = (116, 24), Align = TextAnchor.MiddleRight, Wrap = false, Shrink = true, Ref = state },
                    },
                },
            },
        }.Build(parent);
        // The state label is not registered here, because AchievementRow.Apply writes it and would
        // compete with a fixed key.
        keys.Add(name.Value, $"Achievements.{achievement.Key}.Title").Add(line.Value, $"Achievements.{achievement.Key}.Description");
        // Key must equal the profile's achievement id, by which the window finds the state. Bar is
        // null at zero steps because Apply divides by Steps whenever there is a bar.
        return new AchievementRow
        {
            Key = achievement.Key,
            Steps = steps,
            Body = body.Value,
            Trophy = trophy.Value,
            Lock = locked.Value,
            State = state.Value,
            Bar = steps > 0 ? bar.Value : null,
        };
    }
}
