using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Interface;

namespace Verdance.GuidedPlay.Tests.Screens;

/// <summary>A pointer is seen whole: its sentence stays on the screen and off the element, and a faded-out element shows while pointed at.</summary>
public class PointerPlacementTests
{
    // Elements at the screen's corners and edges, as the game's bars place them: (anchor, size).
    [Theory]
    [InlineData(Anchor.BottomLeft, 196f, 56f)]
    [InlineData(Anchor.TopLeft, 52f, 52f)]
    [InlineData(Anchor.BottomRight, 196f, 56f)]
    [InlineData(Anchor.Bottom, 620f, 70f)]
    public void The_sentence_beside_an_element_stays_on_the_screen_and_off_the_element(Anchor anchor, float width, float height)
    {
        using var host = new HeadlessHost();
        var (element, hint) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface", 10);
            // A row lays out its children: the sentence must not become one of them.
            var element = new Panel { Anchor = anchor, Margin = (20, 20, 20, 20), Size = (width, height), Layout = PanelLayout.Row }.Build(canvas.Transform);
            host.Step();
            return (element, (RectTransform)HintTemplates.Element(element.Transform, "Tutorial.Help.OpenProjects").Transform);
        });
        host.Step(3);
        var (e, h) = host.Run(() => (element.WorldRect, hint.WorldRect));
        Assert.True(h.XMin >= 0 && h.YMin >= 0 && h.XMax <= 1280 && h.YMax <= 720, $"hint {h} leaves the screen");
        Assert.False(h.XMin < e.XMax && e.XMin < h.XMax && h.YMin < e.YMax && e.YMin < h.YMax, $"hint {h} covers the element {e}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lifted_element_of_a_faded_panel_shows_until_dropped_and_the_panel_keeps_the_fold_it_took_meanwhile(bool unfoldsMeanwhile)
    {
        using var host = new HeadlessHost();
        var (button, group) = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot("Interface", 10);
            var panel = new Box { Anchor = Anchor.TopRight, Size = (156, 52) }.Build(canvas.Transform);
            var group = panel.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            var button = new Box { Anchor = Anchor.Center, Size = (39, 44) }.Build(panel.Transform);
            var lift = button.GameObject.AddComponent<HighlightLift>();
            lift.Lift(100);
            Assert.Equal((1f, 0f), (CanvasGroup.AlphaOf(button.Transform), group.Alpha));
            // The time dashboard unfolds its speed panel when the step that points at it switches fast-forward on.
            if (unfoldsMeanwhile)
                group.Alpha = 1f;
            lift.Drop();
            return (button, group);
        });
        host.Step();
        var expected = unfoldsMeanwhile ? 1f : 0f;
        Assert.Equal((expected, expected), host.Run(() => (CanvasGroup.AlphaOf(button.Transform), group.Alpha)));
    }
}
