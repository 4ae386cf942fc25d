/*
 * Drives a toast view through its animator and checks its style, its text and the moment it
 * leaves. Build makes the view with a two-state animator and a list that records each state
 * entered. The tests call it inside host.Run, then step frames and compare the recorded states
 * with IsDisplaying. The flag turns false first, and the Hidden state follows at a later animator
 * update.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using static Verdance.Toolkit.Tests.Interface.InterfaceTestKit;

namespace Verdance.Toolkit.Tests.Interface;

public class NotificationViewTests
{
    private static readonly Color[] Looks = [Color.Hex("#F2F7F4"), Color.Hex("#FFB347"), Color.Hex("#EF5D6C")];

    /// <summary>
    /// Pass 0 looks to get a view with an empty style list; the label starts black so that an
    /// untouched colour can be told from all three looks.
    /// </summary>
    private static (NotificationView View, List<string> States) Build(int looks = 3)
    {
        var canvas = Canvas.CreateRoot();
        var rect = Rect("Toast", canvas.Transform, new Vector2(400, 60));
        var animator = rect.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .State("Hidden", null)
            .State("ShowUp", null)
            .Transition("ShowUp", "Hidden", trigger: "Exit");
        var states = new List<string>();
        // Subscribed before any frame runs, so the animator's first entry into Hidden is recorded
        // too and opens each expected list.
        animator.StateEntered += states.Add;
        var view = rect.GameObject.AddComponent<NotificationView>();
        view.label = Rect("Text", rect, new Vector2(400, 60)).GameObject.AddComponent<TextBlock>();
        view.label.Color = Color.Black;
        view.animator = animator;
        view.styleMeterials = Looks.Take(looks).Select(c => new TextMaterial(c)).ToList();
        return (view, states);
    }

    /// <summary>
    /// Out-of-range styles go to the nearest end: 7 becomes 2 and -1 becomes 0. An expected value
    /// of -1 is only the test's mark for a label that stays black.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 2)]
    [InlineData(3, -1, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(0, 1, -1)]
    public void A_style_is_held_to_the_list_and_an_empty_list_keeps_the_label_as_it_is(int looks, int style, int expected)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (view, _) = Build(looks);
            view.SetStyle(style);
            Assert.Equal(expected < 0 ? Color.Black : Looks[expected], view.label!.Color);
        });
    }

    /// <summary>
    /// At 60 frames a second, 15 frames are 0.25 s of game time. At double speed 7 frames give 0.23
    /// s and the message still shows, while 9 give 0.3 s and it is gone.
    /// </summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(2f, 8)]
    public void A_message_shows_up_and_leaves_after_its_duration_of_game_time(float timeScale, int frames)
    {
        using var host = new HeadlessHost();
        var (view, states) = host.Run(() => Build());
        host.Runtime.Time.TimeScale = timeScale;
        host.Step();

        host.Run(() => view.ShowMessage("Saved").SetStyle(1));
        Assert.Equal(["Hidden", "ShowUp"], states);
        Assert.Equal("Saved", view.label!.Text);
        host.Step(frames - 1);
        Assert.True(view.IsDisplaying);
        host.Step(2);
        Assert.False(view.IsDisplaying);

        // The animator hears the exit at its next update.
        host.Step();
        Assert.Equal(["Hidden", "ShowUp", "Hidden"], states);
    }

    [Fact]
    public void A_second_message_replaces_the_first_but_not_its_end()
    {
        using var host = new HeadlessHost();
        var (view, states) = host.Run(() => Build());
        host.Step();

        host.Run(() => view.ShowMessage("First"));
        host.Step(8);
        host.Run(() => view.ShowMessage("Second"));
        Assert.Equal("Second", view.label!.Text);
        // This makes 16 frames since the first message but only 8 since the second, so the view
        // can be hidden here only if the first message's end still holds.
        host.Step(8);
        Assert.False(view.IsDisplaying);
        host.Step();
        Assert.Equal(["Hidden", "ShowUp", "ShowUp", "Hidden"], states);

        // Hiding a hidden view leaves no exit waiting to cut the next message short.
        host.Run(() => view.IsDisplaying = false);
        host.Run(() => view.ShowMessage("Third"));
        host.Step(5);
        Assert.True(view.IsDisplaying);
        Assert.Equal("ShowUp", view.animator!.CurrentState);
    }
}
