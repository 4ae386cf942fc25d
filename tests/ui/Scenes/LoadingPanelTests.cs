using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.UI.Scenes;

namespace Verdance.UI.Tests.Scenes;

/// <summary>One loading panel outlives the scenes, fades in before a scene is left and out once the next has started.</summary>
public sealed class LoadingPanelTests
{
    private const int FadeFrames = 48;

    [Fact]
    public void The_panel_outlives_scene_loads_and_keeps_the_last_layer_it_was_given()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Lobby", _ => { });
        host.Runtime.Scenes.Register("Core", _ => { });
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
        var clicks = 0;
        var (panel, button) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface");
            var target = new Ref<Button>();
            new TextButton("Go") { Ref = target, Size = (200, 60) }.Build(canvas);
            target.Value.OnClick.Subscribe(_ => clicks++);
            var p = LoadingPanel.Attach(canvas);
            p.FadeOutSoon();
            return (p, target.Value);
        });
        var centre = host.Run(() => ((RectTransform)button.Transform).WorldRect.Center);
        host.Step(1);
        Assert.Equal(1f, panel.Alpha);
        host.Click(centre);
        Assert.Equal(0, clicks);

        // Paused or not, the fade takes its 0.8 s; the button takes clicks once the panel is half gone, and not before.
        host.Runtime.Time.TimeScale = 0;
        while (host.Run(() => panel.Alpha) > LoadingPanel.PassesClicksBelowAlpha + 0.05f)
        {
            host.Click(centre);
            host.Step(1);
        }

        Assert.Equal(0, clicks);
        host.Step(FadeFrames / 4);
        Assert.InRange(panel.Alpha, 0.01f, LoadingPanel.PassesClicksBelowAlpha);
        host.Click(centre);
        Assert.Equal(1, clicks);
        host.Step(FadeFrames + 2);
        Assert.Equal(0f, panel.Alpha);
        host.Click(centre);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_fade_in_takes_clicks_from_its_first_frame()
    {
        using var host = new HeadlessHost();
        var clicks = 0;
        var (panel, button) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface");
            var target = new Ref<Button>();
            new TextButton("Go") { Ref = target, Size = (200, 60) }.Build(canvas);
            target.Value.OnClick.Subscribe(_ => clicks++);
            return (LoadingPanel.Attach(canvas, startAlpha: 0f), target.Value);
        });
        var centre = host.Run(() => ((RectTransform)button.Transform).WorldRect.Center);
        host.Click(centre);
        Assert.Equal(1, clicks);
        host.Run(() => panel.FadeIn(() => { }));
        for (var i = 0; i < FadeFrames + 2; i++)
        {
            host.Click(centre);
            host.Step(1);
        }

        Assert.Equal(1, clicks);
        Assert.Equal(1f, panel.Alpha);
    }

    [Fact]
    public void A_second_fade_in_stops_the_first_so_only_the_last_scene_loads()
    {
        using var host = new HeadlessHost();
        var loaded = new List<string>();
        var panel = host.Run(() => LoadingPanel.Attach(Canvas.CreateRoot("Interface"), startAlpha: 0f));
        host.Run(() => panel.FadeIn(() => loaded.Add("Core")));
        host.Step(FadeFrames / 2);
        Assert.InRange(panel.Alpha, 0.2f, 0.9f);
        host.Run(() => panel.FadeIn(() => loaded.Add("Lobby")));
        host.Step(FadeFrames + 2);
        Assert.Equal(["Lobby"], loaded);
        Assert.Equal(1f, panel.Alpha);
    }
}
