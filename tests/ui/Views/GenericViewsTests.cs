/*
 * Runs small interface widgets on a headless host and checks what they show: a trend arrow, a
 * ticker line, a tooltip and a goal's progress view. Each test builds its widget inside host.Run,
 * changes or presses it in further Run calls, and steps the host where the result takes frames to
 * appear. Ref objects carry the built parts out of the layout tree so the test can wire and read
 * them. Callbacks count into local variables, which the asserts then read.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Ecology;
using Verdance.UI.Views;

namespace Verdance.UI.Tests.Views;

public sealed class GenericViewsTests
{
    /// <summary>
    /// A rise of 0.3 turns the arrow to -90 degrees in the good colour, and a fall of the same size
    /// to 90 in the critical one. Zero keeps the angle of a fall, but the pointer is hidden, so
    /// that angle is not seen.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -90f, "good", true)]
    [InlineData(-0.3f, 90f, "critical", true)]
    [InlineData(0f, 90f, "none", false)]
    public void A_trend_turns_up_for_a_rise_and_shows_no_arrow_when_steady(float value, float angle, string color, bool pointer)
    {
        using var host = new HeadlessHost();
        var trend = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface");
            var view = new Ref<DynamicView>();
            EcoWidgetTemplates.Trend(view).Build(canvas);
            view.Value.SetDynamic(value, 0.5f);
            return view.Value;
        });
        host.Step(40);
        var expected = color switch { "good" => trend.good, "critical" => trend.critical, _ => DynamicView.NoChange };
        var z = trend.growingArrow.LocalEulerAngles.Z;
        // Euler angles may come back as 0 to 360, so 270 is read as 270 - 360 = -90 before the
        // comparison, which allows one degree.
        Assert.Equal(angle, z > 180 ? z - 360 : z, 1f);
        Assert.Equal(expected, trend.pointer.Color);
        Assert.Equal(pointer, trend.pointer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_ticker_runs_every_new_text_also_one_as_wide_as_the_last()
    {
        using var host = new HeadlessHost();
        var runs = 0;
        var ticker = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface");
            var text = new Ref<TextBlock>();
            var rect = new Row { Name = "Ticker", Anchor = Anchor.Left, Children = { new Label("", 16) { Wrap = false, Ref = text } } }.Build(canvas);
            var widget = rect.GameObject.AddComponent<TickerAnimationWidget>();
            widget.Text = text.Value;
            widget.TickerSpeed = 400;
            widget.Initialize("Oceania: a coal port is planned", () => runs++, 1);
            return widget;
        });
        // The callback marks the end of a run, so the wait is on the count and not on a fixed
        // number of frames; 120 frames is the limit.
        Assert.True(host.StepUntil(() => runs == 1, 120));
        Assert.False(ticker.IsAnimating);

        // Same letters, same width: the line still runs.
        host.Run(() => ticker.Initialize("Oceania: a coal port is planted", () => runs++, 1));
        // The widget was idle before the second Initialize, so finding it animating here proves
        // that the new text started a run of its own.
        host.Step(2);
        Assert.True(ticker.IsAnimating);
        Assert.True(host.StepUntil(() => runs == 2, 120));
    }

    [Fact]
    public void A_tooltip_opens_and_closes_its_body_and_tells_when_shown()
    {
        using var host = new HeadlessHost();
        var shown = 0;
        var (tooltip, body, close) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface");
            var (open, hide) = (new Ref<Button>(), new Ref<Button>());
            new IconButton("info") { Ref = open }.Build(canvas);
            var bodyRect = new Panel { Name = "Body", Active = false, Children = { new IconButton("xmark") { Ref = hide } } }.Build(canvas);
            var widget = open.Value.GameObject.AddComponent<TooltipWidget>();
            widget.showTooltipButton = open.Value;
            widget.hideTooltipButton = hide.Value;
            widget.Body = bodyRect.GameObject;
            widget.Shown += () => shown++;
            return (widget, bodyRect.GameObject, hide.Value);
        });
        host.Run(() => tooltip.showTooltipButton.Press());
        Assert.True(body.ActiveSelf);
        Assert.Equal(1, shown);
        // The show button works as a toggle: the second press closes the body, and the third opens
        // it again so that the hide button has something to close.
        host.Run(() => tooltip.showTooltipButton.Press());
        Assert.False(body.ActiveSelf);
        host.Run(() => tooltip.showTooltipButton.Press());
        host.Run(() => close.Press());
        Assert.False(body.ActiveSelf);
        host.Run(() =>
        {
            tooltip.Clear();
            tooltip.showTooltipButton.Press();
        });
        // The first and third presses raised Shown, the closing one did not. The press after Clear
        // adds nothing, so the count stays at 2.
        Assert.Equal(2, shown);
    }

    /// <summary>
    /// A goal with fixed limits whose current value the test can move. Setting CurrentValue does
    /// not call ValueChanged, so a test must invoke it afterwards for a view to follow.
    /// </summary>
    private sealed class CountGoal(int current, int final, bool percent) : Model.Goals.IProgressibleGoal
    {
        public string Text => "Goal.LaunchEarth";

        public Sprite? Image => null;

        public int FinalValue => final;

        public int CurrentValue { get; set; } = current;

        public Action? ValueChanged { get; set; }

        public bool HasPostfix => percent;
    }

    [Fact]
    public void A_goal_with_a_counter_shows_a_fraction_or_a_percentage_and_follows_its_value()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new Fixtures.UiSession());
        var fraction = new CountGoal(3, 5, false);
        var percent = new CountGoal(1, 4, true);
        var (a, b) = host.Run(() => (GoalViewTemplates.Progress(session.UI.Canvas.Transform, session.Localization), GoalViewTemplates.Progress(session.UI.Canvas.Transform, session.Localization)));
        host.Run(() =>
        {
            a.Initialize(fraction);
            b.Initialize(percent);
        });
        host.Step(90);
        // 3 of 5 reads as a fraction and fills 0.6 of the bar, while 1 of 4 with the postfix reads
        // as 25%. The 5 in the goal's text is the final value put into the localized line.
        Assert.Equal("3/5", a.ProgressBarView.progressValue!.Text);
        Assert.Equal(0.6f, a.ProgressBarView.progress.FillAmount, 3);
        Assert.Equal("25%", b.ProgressBarView.progressValue!.Text);
        Assert.Equal("Launch 5 <#8FD16A>Earth</color> projects", a.Text.Text);
        Assert.False(a.Image.GameObject.ActiveSelf);

        host.Run(() =>
        {
            fraction.CurrentValue = 4;
            fraction.ValueChanged?.Invoke();
            a.SetActive(false);
        });
        // The text keeps the last value, 4/5, after the view is switched off, but the bar's fill
        // goes back to zero.
        Assert.Equal("4/5", a.ProgressBarView.progressValue!.Text);
        Assert.Equal(0f, a.ProgressBarView.progress.FillAmount);
        Assert.False(a.GameObject.ActiveSelf);
    }
}
