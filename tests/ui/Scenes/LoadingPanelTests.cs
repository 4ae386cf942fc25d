/*
 * Drives the loading panel in a headless host and checks its alpha and which clicks reach a button
 * beneath it. Panel calls go through host.Run, while time moves only with host.Step, so each test
 * alternates the two and then asserts. PanelOverButton sets up the click tests; the other two
 * attach the panel themselves.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Scenes;

namespace Verdance.UI.Tests.Scenes;

/// <summary>One loading panel outlives the scenes, fades in before a scene is left and out once the next has started.</summary>
public sealed class LoadingPanelTests
{
    /// <summary>
    /// The 0.8 s fade in frames: 48 / 0.8 gives 60 frames a second. Tests waiting for a fade to end
    /// step two frames more, 50 in all.
    /// </summary>
    private const int FadeFrames = 48;

    [Fact]
    public void The_panel_outlives_scene_loads_and_keeps_the_last_layer_it_was_given()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Lobby", _ => { });
        host.Runtime.Scenes.Register("Core", _ => { });
        // No layer is passed here, so SortingLayer starts as null. Later calls return this same
        // panel, and one without a layer leaves "WorldOverlay" in place.
        var panel = host.Run(() => LoadingPanel.Attach(Canvas.CreateRoot("Interface")));
        Assert.Null(panel.SortingLayer);
        host.Run(() => host.Runtime.Scenes.LoadScene("Core"));
        host.Step(2);
        Assert.Same(panel, host.Run(() => LoadingPanel.Attach(Canvas.CreateRoot("Interface"), "WorldOverlay")));
        host.Run(() => host.Runtime.Scenes.LoadScene("Lobby"));
        host.Step(2);
        Assert.Same(panel, host.Run(() => LoadingPanel.Attach(null)));
        Assert.False(panel.IsDestroyed);
        Assert.Equal("WorldOverlay", panel.SortingLayer);
    }

    [Fact]
    public void It_fades_out_two_frames_after_a_scene_starts_and_takes_clicks_only_while_it_shows()
    {
        using var host = new HeadlessHost();
        var (panel, centre, clicks) = PanelOverButton(host, 1f);
        host.Run(panel.FadeOutSoon);
        host.Step(1);
        Assert.Equal(1f, panel.Alpha);
        host.Click(centre);
        Assert.Empty(clicks);

        // Paused or not, the fade takes its 0.8 s; the button takes clicks once the panel is half gone, and not before.
        host.Runtime.Time.TimeScale = 0;
        // The 0.05 margin stops the loop short of the threshold, so no click in it can fall on the
        // side that lets clicks through. An even fade would lose about 1/48, or 0.02, a frame.
        while (host.Run(() => panel.Alpha) > LoadingPanel.PassesClicksBelowAlpha + 0.05f)
        {
            host.Click(centre);
            host.Step(1);
        }

        Assert.Empty(clicks);
        // Twelve more frames carry the panel past the threshold but not to zero, so the next click
        // is tested while it still shows.
        host.Step(FadeFrames / 4);
        Assert.InRange(panel.Alpha, 0.01f, LoadingPanel.PassesClicksBelowAlpha);
        host.Click(centre);
        Assert.Single(clicks);
        host.Step(FadeFrames + 2);
        Assert.Equal(0f, panel.Alpha);
        host.Click(centre);
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void A_fade_in_takes_clicks_from_its_first_frame()
    {
        using var host = new HeadlessHost();
        var (panel, centre, clicks) = PanelOverButton(host, 0f);
        host.Click(centre);
        Assert.Single(clicks);
        host.Run(() => panel.FadeIn(() => { }));
        for (var i = 0; i < FadeFrames + 2; i++)
        {
            // Clicking before stepping puts the first click ahead of the fade's first frame, when
            // alpha has had no time to rise.
            host.Click(centre);
            host.Step(1);
        }

        Assert.Single(clicks);
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void A_second_fade_in_stops_the_first_so_only_the_last_scene_loads()
    {
        using var host = new HeadlessHost();
        var loaded = new List<string>();
        var panel = host.Run(() => LoadingPanel.Attach(Canvas.CreateRoot("Interface"), startAlpha: 0f));
        host.Run(() => panel.FadeIn(() => loaded.Add("Core")));
        // Half way, 24 of 48 frames, the first fade has not yet run its callback, so "Core" could
        // still be added if it went on.
        host.Step(FadeFrames / 2);
        Assert.InRange(panel.Alpha, 0.2f, 0.9f);
        host.Run(() => panel.FadeIn(() => loaded.Add("Lobby")));
        host.Step(FadeFrames + 2);
        Assert.Equal(["Lobby"], loaded);
        Assert.Equal(1f, panel.Alpha);
    }

    /// <summary>A button under the loading panel at <paramref name="alpha"/>; the clicks it took, and where to click it.</summary>
    private static (LoadingPanel Panel, System.Numerics.Vector2 Centre, List<int> Clicks) PanelOverButton(HeadlessHost host, float alpha)
    {
        var clicks = new List<int>();
        var (panel, button) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface");
            var target = new Ref<Button>();
            new TextButton("Go") { Ref = target, Size = (200, 60) }.Build(canvas);
            target.Value.OnClick.Subscribe(_ => clicks.Add(host.Runtime.Time.FrameCount));
            return (LoadingPanel.Attach(canvas, startAlpha: alpha), target.Value);
        });
        // The centre is read in a second Run, after the button and panel have been built.
        return (panel, host.Run(() => ((RectTransform)button.Transform).WorldRect.Center), clicks);
    }
}
