/*
 * Passes three goals through one dashboard: a plain one, a counting one, and one already reached
 * when shown. Because the instance is reused, whatever a hidden goal leaves behind is carried into
 * the next stage. Each stage changes or shows a goal, steps frames so the panel can move, then
 * reads which objects are active.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Hud;

namespace Verdance.GuidedPlay.Tests.Screens;

/// <summary>The game screen's goal panel as the tutorial's goals pass through it, one after another.</summary>
public class GoalDashboardTests
{
    [Fact]
    public void Each_goal_shows_its_own_view_and_count_and_the_panel_folds_away_when_it_is_reached()
    {
        using var host = new HeadlessHost();
        var (dashboard, help) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface", 10);
            var help = new Engine.UI.Kit.Ref<Button>();
            var dashboard = GoalDashboardTemplate.Build(canvas.Transform, help);
            dashboard.Construct(new LocalizationService(new AppSessionData([], [], 0, 0), new LocalizationSettings()), null, null, null);
            dashboard.Initialize();
            // Build hands the help button back through the Ref, so its Value is read only
            // afterwards.
            return (dashboard, help.Value);
        });
        bool Shown() => host.Run(() => dashboard.Body.GameObject.ActiveSelf);

        var research = new ResearchSingleProjectGoal([], "Research", null);
        host.Run(() => dashboard.ShowGoal(research, isInteractable: true));
        host.Step(40);
        Assert.True(Shown());
        Assert.True(host.Run(() => dashboard.SimpleGoalView.GameObject.ActiveSelf && !dashboard.ProgressGoalView.GameObject.ActiveSelf && help.GameObject.ActiveSelf));
        // Compared to one decimal place, which tolerates a tiny remainder from the unfolding.
        Assert.Equal(0f, host.Run(() => dashboard.Body.AnchoredPosition.Y), 1);

        // Only the goal is changed here; the dashboard has to notice by itself.
        host.Run(() => research.IsCompleted.Value = true);
        host.Step(20);
        Assert.False(Shown());

        // The next goal counts, and its counter follows it although the panel has hidden a goal before.
        var bubbles = new CollectEcoPointsGoal(3, "Bubbles");
        host.Run(() => dashboard.ShowGoal(bubbles, isInteractable: false));
        host.Step(40);
        // Set after the goal is shown, so "2/3" below proves that the counter follows later
        // changes.
        host.Run(() => bubbles.CurrentValue = 2);
        host.Step(5);
        Assert.True(Shown());
        Assert.True(host.Run(() => dashboard.ProgressGoalView.GameObject.ActiveSelf && !dashboard.SimpleGoalView.GameObject.ActiveSelf && !help.GameObject.ActiveSelf));
        Assert.Equal("2/3", host.Run(() => dashboard.ProgressGoalView.ProgressBarView.progressValue!.Text));

        // A goal reached before it is shown never unfolds the panel.
        host.Run(() => bubbles.CurrentValue = 3);
        host.Step(20);
        host.Run(() => dashboard.ShowGoal(new CollectEcoPointsGoal(1, 1, "Done", null), isInteractable: false));
        // As long as the first goal was given to unfold, so a panel that wrongly opened would be
        // seen.
        host.Step(40);
        Assert.False(Shown());
    }
}
