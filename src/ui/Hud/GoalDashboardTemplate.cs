using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Views;

namespace Verdance.UI.Hud;

/// <summary>
/// The goal panel under the news line: the goal's row (with a counter and bar, or a plain task) and the question mark that
/// asks how it is done. The panel rests in the widget's place and slides up out of sight when folded.
/// </summary>
public static class GoalDashboardTemplate
{
    public const float Width = 400;
    public const float Height = 72;

    /// <summary>Builds the panel; <paramref name="help"/> gets the question mark's button, which the game screen wires.</summary>
    public static GoalDashboardWidget Build(Transform parent, Ref<Button> help, float top = 70)
    {
        RectTransform? body = null, rows = null;
        var root = new Box
        {
            Name = "GoalDashboard",
            Anchor = Anchor.Top,
            Offset = (0, -top),
            Size = (Width, Height),
            Children =
            {
                new Panel
                {
                    Name = "Body",
                    Anchor = Anchor.Top,
                    Size = (Width, Height),
                    Layout = PanelLayout.Row,
                    Padding = new Insets(18, 12, 10, 10),
                    Spacing = 12,
                    Built = r => body = r,
                    Children =
                    {
                        new Column { Name = "Goal", Flex = 1, Align = TextAnchor.MiddleLeft, Built = r => rows = r },
                        new IconButton("circle-question", Theme.Initiative) { Name = "Help", Size = (44, 44), Ref = help },
                    },
                },
            },
        }.Build(parent);

        var widget = root.GameObject.AddComponent<GoalDashboardWidget>();
        widget.Body = body!;
        widget.ProgressGoalView = GoalViewTemplates.Progress(rows!);
        widget.SimpleGoalView = GoalViewTemplates.Simple(rows!);
        widget.ProgressGoalView.GameObject.SetActive(false);
        widget.SimpleGoalView.GameObject.SetActive(false);
        widget.QuwestionMarkImage = help.Value.GameObject;
        return widget;
    }
}
