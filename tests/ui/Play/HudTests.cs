/*
 * Checks the heads-up display while its animations run, so values halfway through count as much as
 * the final ones. The tests open the game screen in a fresh session, change a value or send news
 * inside or outside host.Run, and advance by a chosen number of steps. Those counts are tied to
 * the lengths of the animations: a shorter or longer count-up makes the checks in the middle fail
 * first.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;
using Verdance.UI.Core;
using Verdance.UI.Initiative;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Play;

/// <summary>The news line and the counters of the heads-up display, stepped frame by frame.</summary>
public sealed class HudTests
{
    /// <summary>
    /// Sends three items: one that runs, one that is dropped because the first is still showing,
    /// and one sent as soon as the first has ended.
    /// </summary>
    [Fact]
    public void A_news_item_right_after_the_last_one_runs_its_full_time()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step(40);
        var core = session.UI.GetWindow<CoreWindow>()!;
        var news = core.newsDashboard;

        host.Run(() => core.ShowNews("Oceania: a coal port is planned", () => { }));
        host.Step(30);
        Assert.True(news.IsShowing);
        host.Run(() => core.ShowNews("Dropped while the first runs", () => { }));
        Assert.Equal("Oceania: a coal port is planned", news.title.Text);

        // StepUntil gives up after 900 steps and returns false, so a line that never ends fails
        // here instead of hanging.
        Assert.True(host.StepUntil(() => !news.IsShowing, 900));
        host.Run(() => core.ShowNews("Siberia: the taiga burns", () => { }));
        Assert.Equal("Siberia: the taiga burns", news.title.Text);
        // The first item's end does not fold the second: the line stays out while the text runs.
        host.Step(150);
        Assert.True(news.IsShowing);
        Assert.True(news.body.GameObject.ActiveSelf);
        Assert.True(host.StepUntil(() => !news.body.GameObject.ActiveSelf, 900));
        Assert.False(news.IsShowing);
    }

    /// <summary>
    /// Runs one script against two counters. The branch below only picks the labels and the setter,
    /// so the expected numbers and timings are the same for both.
    /// </summary>
    [Theory]
    [InlineData("initiative")]
    [InlineData("packs")]
    public void A_counter_counts_to_each_value_and_pops_up_each_change_after_the_first(string counter)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step(2);
        TextBlock number, delta;
        Action<int> set;
        if (counter == "initiative")
        {
            var widget = session.UI.GetWindow<CoreWindow>()!.initiative;
            (number, delta) = (widget.initiativesLabel, widget.initiativesDelta);
            set = value => session.Organization.InitiativePoints.Value = value;
        }
        else
        {
            host.Run(() => session.UI.DisplayWindow<InitiativePacksWindow>());
            var widget = session.UI.GetWindow<InitiativePacksWindow>()!.initiativePacksDashboardWidget;
            (number, delta) = (widget.initiativesPacksLabel, widget.initiativesDelta!);
            set = value => session.AppSession.InitiativePacks.Value = value;
        }

        host.Step(2);
        host.Run(() => set(100));
        host.Step(2);
        // The first value only starts the count; no difference pops up for it.
        Assert.False(delta.GameObject.ActiveSelf);
        host.Step(70);
        Assert.Equal("100", number.Text);

        host.Run(() => set(150));
        host.Step(2);
        Assert.True(delta.GameObject.ActiveSelf);
        Assert.Equal("+50", delta.Text);
        host.Run(() => set(120));
        host.Step(2);
        // The difference is taken from the value set before, 120 - 150 = -30, and not from the
        // number on screen, which is still counting when the third value arrives.
        Assert.Equal("-30", delta.Text);
        // A change of thirty still takes the second.
        host.Step(30);
        Assert.NotEqual("120", number.Text);
        host.Step(40);
        Assert.Equal("120", number.Text);
        Assert.False(delta.GameObject.ActiveSelf);

        // A small change counts one by one in a quarter of a second.
        host.Run(() => set(125));
        host.Step(8);
        // Eight steps in, the count has reached 122 on its way from 120 to 125; eighteen steps in,
        // it is done.
        Assert.Equal("122", number.Text);
        host.Step(10);
        Assert.Equal("125", number.Text);
    }

    [Fact]
    public void The_loyalty_bar_counts_to_the_selected_regions_loyalty_in_the_loyalty_colour_and_leaves_the_last_region()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        // A colour the bar's template does not start with, so that only the settings can give it.
        var loyaltyColor = Color.Hex("#FFD166");
        session.Scope.Resolve<CoreUISettings>().LoyaltyColor = loyaltyColor;
        host.Run(session.ToGameScreen);
        host.Step(60);
        var bar = session.UI.GetWindow<CoreWindow>()!.loyalty.progressView;
        var label = bar.progressValue!;
        Assert.Equal("34%", label.Text);
        Assert.Equal(0.34f, bar.progress.FillAmount, 3);
        foreach (var painted in new[] { bar.progress.Color, label.Color })
            Assert.True(Near(painted, loyaltyColor), painted.ToString());

        // A change glides: the number counts through the values between, the fill follows.
        session.SouthernAfrica.Loyalty.Value = 61.7f;
        // Six steps land inside the glide from 34 to 61. The ranges leave out both ends, so a bar
        // that jumps or has not started fails.
        host.Step(6);
        Assert.InRange(int.Parse(label.Text.TrimEnd('%')), 35, 60);
        Assert.InRange(bar.progress.FillAmount, 0.35f, 0.6f);
        host.Step(40);
        Assert.Equal("61%", label.Text);
        // The label drops the decimals, but the fill keeps them: 61.7 reads 61% and fills 0.617.
        Assert.Equal(0.617f, bar.progress.FillAmount, 3);

        // Another region: the last one's loyalty no longer reaches the bar.
        var oceania = host.Run(() => session.Scope.Resolve<RegionService>().Get("Oceania")!);
        session.Organization.SelectionTarget.Value = oceania;
        host.Step(60);
        Assert.Equal("12%", label.Text);
        // Sixty steps are more than a glide needs, so a change still coming from the region left
        // behind would have shown by then.
        session.SouthernAfrica.Loyalty.Value = 90f;
        host.Step(60);
        Assert.Equal("12%", label.Text);
        Assert.Equal(0.12f, bar.progress.FillAmount, 3);
    }

    /// <summary>
    /// Compares all four channels, alpha included. Each must differ by less than 0.01, which lets
    /// small rounding differences pass.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) < 0.01f && Math.Abs(a.G - b.G) < 0.01f && Math.Abs(a.B - b.B) < 0.01f && Math.Abs(a.A - b.A) < 0.01f;
}
