/*
 * Exercises the small interface services on a headless host: timed hints, the shared screen tint,
 * the processing overlay and the version number helper. The interface tests build a UiSession,
 * change state through host.Run, and move time on with host.Step, where 60 steps make one second.
 * Their assertions straddle a deadline, looking shortly before and shortly after it.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Simulation.Screens;
using Verdance.UI.Core;
using Verdance.UI.Services;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Services;

public sealed class InterfaceServicesTests
{
    [Fact]
    public void A_hint_hides_after_its_time_and_is_gone_when_hidden_or_at_once_on_a_click()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var hints = session.Scope.Resolve<IHints>();
        var hint = host.Run(() => ((HintService)hints).DisplayHint("Your projects wait in a long queue.", 4f));
        var view = hint.GetComponent<HintViewModel>()!;
        // 234 steps are 3.9 seconds, just short of the hint's 4; the next 12 bring it to 4.1.
        // Hiding comes before destruction, so the object must still exist at that point.
        host.Step(60 * 4 - 6);
        Assert.False(view.IsHiding);
        host.Step(12);
        Assert.True(view.IsHiding);
        Assert.False(hint.IsDestroyed);
        host.Step(30);
        Assert.True(hint.IsDestroyed);

        var clicked = host.Run(() => ((HintService)hints).DisplayHint("Send a volunteer to an incident.", 4f));
        host.Step(20);
        host.Click(host.Run(() => ((RectTransform)clicked.Transform.Find("Speach")!).WorldRect.Center));
        Assert.False(clicked.ActiveSelf);
    }

    [Fact]
    public void The_tint_is_made_once_and_keeps_its_intensity_while_hidden()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var tint = session.Scope.Resolve<TintUIService>();
        Assert.Same(tint, TintUIService.Of(session.UI));
        host.Run(tint.Initialize);
        host.Step(2);
        var panel = tint.TintPanel!;
        Assert.False(panel.ActiveSelf);
        host.Run(() => tint.DisplayTint(true, 0.7f));
        Assert.True(panel.ActiveSelf);
        // Hiding still applies the intensity passed with it, so the inactive panel's image ends
        // with alpha 0.3.
        host.Run(() => tint.DisplayTint(false, 0.3f));
        Assert.Same(panel, tint.TintPanel);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0.3f, panel.GetComponent<Image>()!.Color.A, 3);

        // Two overlapping highlights: the end of the first leaves the tint up for the second.
        host.Run(() => tint.DisplayTint(true, 0.5f));
        // Requests to show are counted: two shows need two hides, and the first hide must leave
        // the panel active.
        host.Run(() => tint.DisplayTint(true, 0.5f));
        host.Run(() => tint.DisplayTint(false, 0.5f));
        Assert.True(panel.ActiveSelf);
        host.Run(() => tint.DisplayTint(false, 0.5f));
        Assert.False(panel.ActiveSelf);
        Assert.False(panel.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void The_processing_overlay_offers_a_cancel_after_three_seconds_that_ends_the_wait()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var busy = new ProcessingReactiveProperty();
        var overlay = host.Run(() =>
        {
            var o = ProcessingOverlay.Template(session.UI.Canvas.Transform);
            // The overlay gets its busy property by injection, which has to come before
            // Initialize.
            session.Scope.Inject(o, busy);
            o.Initialize();
            return o;
        });
        Assert.False(overlay.processingOverlay.ActiveSelf);
        host.Run(() => busy.Value = true);
        Assert.True(overlay.processingOverlay.ActiveSelf);
        // 150 steps are 2.5 seconds, too early for the button; 40 more make about 3.2, past the
        // three-second mark.
        host.Step(150);
        Assert.False(overlay.cancelButton.GameObject.ActiveSelf);
        host.Step(40);
        Assert.True(overlay.cancelButton.GameObject.ActiveSelf);
        host.Click(host.Run(() => ((RectTransform)overlay.cancelButton.Transform).WorldRect.Center));
        Assert.False(busy.Value);
        Assert.False(overlay.processingOverlay.ActiveSelf);
        Assert.False(overlay.cancelButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The expected codes are the digits with the dots dropped, so "2.10" gives 210; null and empty
    /// text both give 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 123)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("2.10", 210)]
    public void Versions_read_as_one_number(string? version, int code) => Assert.Equal(code, AppVersionHelper.VersionToCode(version));
}
