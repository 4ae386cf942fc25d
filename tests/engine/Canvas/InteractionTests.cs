/*
 * Drives buttons, toggles, a scroll list and a dropdown through simulated pointer input and checks
 * what their handlers hear. Each test builds its canvas inside host.Run and calls Step before
 * pointing at anything, then clicks, drags or turns the wheel at given positions and compares a
 * recorded list or count. Positions count from the lower-left corner, and the handlers write to
 * locals captured by their closures. Later steps in a test go on from the state that earlier ones
 * left, so their order matters.
 */
using System.Numerics;
using R3;
using Verdance.Engine.UI;
using static Verdance.Engine.Tests.Canvas.CanvasTestKit;

namespace Verdance.Engine.Tests.Canvas;

public class InteractionTests
{
    [Fact]
    public void ClicksReachTheTopmostGraphicThroughNestedCanvasesGroupsAndMasks()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        UI.Canvas root = null!;
        CanvasGroup group = null!;
        GraphicRaycaster rootCaster = null!;
        host.Run(() =>
        {
            root = UI.Canvas.CreateRoot("Screen");
            rootCaster = root.GameObject.GetComponent<GraphicRaycaster>()!;
            Button Make(string name, Transform parent, float x, float y)
            {
                var button = Hit(name, parent, x, y, 100, 100).GameObject.AddComponent<Button>();
                button.OnClick.Subscribe(_ => clicks.Add(name));
                return button;
            }

            // The two overlap from x 50 to 100. The click at 75 goes to Over because it was added
            // later, while 25 touches Under alone.
            Make("Under", root.Transform, 0, 0);
            Make("Over", root.Transform, 50, 0);

            // A faded group still takes clicks; one that does not block lets them through to what lies under it.
            var groupRect = Rect("Group", root, default).Stretch();
            group = groupRect.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            Make("Faded", groupRect, 300, 0);
            Make("BehindFaded", root.Transform, 300, 200);

            // A viewport clips its content for the pointer as for drawing.
            var viewport = Hit("Viewport", root.Transform, 500, 0, 100, 100).RectTransform;
            // The viewport's own image must not catch the clicks meant for its content. Clipped is
            // made 300 high in a viewport of 100, so the click at y 150 lies within the button but
            // outside the mask.
            viewport.GameObject.GetComponent<Image>()!.RaycastTarget = false;
            viewport.GameObject.AddComponent<RectMask>();
            ((RectTransform)Make("Clipped", viewport, 0, 0).Transform).SizeDelta = new Vector2(100, 300);

            var lifted = Make("Lifted", root.Transform, 800, 0);
            UI.Canvas.AddNested(lifted.GameObject, 100);
        });
        host.Step();

        host.Click(new Vector2(25, 50));
        host.Click(new Vector2(75, 50));
        host.Click(new Vector2(350, 50));
        // The same point as before now adds nothing to the list, which shows that the flag reaches
        // the group's children.
        host.Run(() => group.BlocksRaycasts = false);
        host.Click(new Vector2(350, 50));
        host.Click(new Vector2(550, 50));
        host.Click(new Vector2(550, 150));
        Assert.Equal(["Under", "Over", "Faded", "Clipped"], clicks);

        // The tutorial lock turns the screen's ray caster off; a lifted button keeps its own.
        clicks.Clear();
        host.Run(() => rootCaster.Enabled = false);
        host.Click(new Vector2(25, 50));
        host.Click(new Vector2(850, 50));
        Assert.Equal(["Lifted"], clicks);
        // The last click left the pointer on Lifted, so it counts as over the interface even with
        // the root caster off.
        Assert.True(host.Run(() => host.Runtime.Events.IsPointerOverInterface()));
    }

    [Fact]
    public void ButtonsShowHoverPressAndDisabledAndClickOnlyWhenInteractable()
    {
        using var host = new HeadlessHost();
        var states = new List<SelectionState>();
        var clicks = 0;
        Button button = null!;
        CanvasGroup group = null!;
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            var groupRect = Rect("Group", canvas, default).Stretch();
            group = groupRect.GameObject.AddComponent<CanvasGroup>();
            button = Hit("Button", groupRect, 100, 100, 200, 60).GameObject.AddComponent<Button>();
            // Attached during the build so that the list also catches the first Normal.
            button.StateChanged = states.Add;
            button.OnClick.Subscribe(_ => clicks++);
        });
        host.Step();
        var centre = new Vector2(200, 130);

        host.MoveTo(centre);
        host.Step();
        host.Post(InputEvent.MouseDown(centre));
        host.Step();
        // Release and departure are queued for a single step, yet the list holds both Highlighted
        // and Normal, so events have to be handled one by one in the order posted. The release
        // comes first, while the pointer is still inside, and so counts as a click.
        host.Post(InputEvent.MouseUp(centre));
        host.MoveTo(new Vector2(900, 600));
        host.Step();
        Assert.Equal([SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Highlighted, SelectionState.Normal], states);
        Assert.Equal(1, clicks);

        host.Run(() => button.Interactable = false);
        host.Click(centre);
        Assert.Equal(SelectionState.Disabled, states[^1]);
        Assert.Equal(1, clicks);

        // A group switched off disables the button although the button itself is interactable again.
        host.Run(() =>
        {
            button.Interactable = true;
            // State combines both flags, so Disabled must hold with the button's own flag on;
            // switching the group back is enough to make clicks count again.
            group.Interactable = false;
        });
        host.Click(centre);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(1, clicks);
        host.Run(() => group.Interactable = true);
        host.Click(centre);
        Assert.Equal(2, clicks);

        // An inactive object's button is neither shown nor clicked; its interactable flag is untouched.
        host.Run(() => button.GameObject.SetActive(false));
        host.Click(centre);
        Assert.Equal(2, clicks);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void ToggleGroupSwitchesOthersOffFirstAndCanBeSetUpQuietly()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var toggles = new Toggle[3];
        ToggleGroup group = null!;
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            group = canvas.GameObject.AddComponent<ToggleGroup>();
            // Needed for the second click on T1 below to turn it off.
            group.AllowSwitchOff = true;
            for (var i = 0; i < 3; i++)
            {
                // Declared inside the loop so that each handler captures its own name; capturing i
                // would leave them all reading 3.
                var name = "T" + i;
                var toggle = Hit(name, canvas.Transform, i * 100, 0, 90, 90).GameObject.AddComponent<Toggle>();
                toggle.OnValueChanged.Subscribe(on => heard.Add(name + (on ? "+" : "-")));
                // The group has to be set before the toggles are switched on, or lighting T2 would
                // not put out T0.
                toggle.Group = group;
                toggles[i] = toggle;
            }

            // Setting up the language toggles must not fire their handlers.
            toggles[0].SetIsOnWithoutNotify(true);
            toggles[2].SetIsOnWithoutNotify(true);
        });
        host.Step();
        Assert.Empty(heard);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        host.Click(new Vector2(145, 45));
        Assert.Equal(["T2-", "T1+"], heard);

        heard.Clear();
        host.Click(new Vector2(145, 45));
        Assert.Equal(["T1-"], heard);
        Assert.False(group.AnyTogglesOn());

        // Without switch-off the lit toggle stays lit when clicked, and nothing is told.
        host.Run(() =>
        {
            group.AllowSwitchOff = false;
            toggles[0].IsOn = true;
        });
        // Setting IsOn tells the handlers, so the list is emptied again before the click is
        // judged.
        heard.Clear();
        host.Click(new Vector2(45, 45));
        Assert.True(toggles[0].IsOn);
        Assert.Empty(heard);
    }

    [Fact]
    public void ScrollListMovesByWheelAndDragAndSpringsBackInside()
    {
        using var host = new HeadlessHost();
        ScrollRect scroll = null!;
        RectTransform content = null!;
        var clicks = 0;
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            var view = Hit("View", canvas.Transform, 100, 100, 300, 400).RectTransform;
            view.GameObject.AddComponent<RectMask>();
            content = Rect("Content", view, default);
            // Anchored and pivoted at the top edge, so a Y of 0 shows the top and a larger Y shows
            // what lies further down. The content is 1000 high in a view of 400, which leaves 600
            // to scroll.
            content.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
            Hit("Row", content, 0, 940, 300, 60).GameObject.AddComponent<Button>().OnClick.Subscribe(_ => clicks++);
            scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.Content = content;
        });
        host.Step();
        Assert.Equal(1f, host.Run(() => scroll.VerticalNormalizedPosition), 3);

        // Turning the wheel towards the player shows what lies below: the content moves up.
        host.Wheel(new Vector2(250, 300), -2);
        // Two notches move 96, or 48 each. Five notches back would be 240, so the return has to
        // stop at the edge.
        Assert.Equal(96, content.AnchoredPosition.Y, 2);
        host.Wheel(new Vector2(250, 300), 5);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);

        host.Drag(new Vector2(250, 200), new Vector2(250, 450), frames: 10);
        Assert.InRange(content.AnchoredPosition.Y, 250, 300);
        Assert.Equal(0, clicks);
        // The list may coast after the release, but must come to rest by itself within the 600
        // range, with half a unit of tolerance.
        host.Step(120);
        Assert.InRange(content.AnchoredPosition.Y, 250, 600.5f);
        Assert.Equal(0, host.Run(() => scroll.Velocity.Y), 3);

        // Dragged past the top it stretches less than the pointer moved, then springs back to the edge.
        host.Run(() => scroll.VerticalNormalizedPosition = 1);
        host.Drag(new Vector2(250, 400), new Vector2(250, 200), frames: 5);
        Assert.InRange(content.AnchoredPosition.Y, -199, -1);
        host.Step(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        // Row fills y 440 to 500 when the content is back at the top, so this click also confirms
        // the return.
        host.Click(new Vector2(250, 470));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DropdownOpensAListOverTheScreenAndChoosesOrClosesQuietly()
    {
        using var host = new HeadlessHost();
        Dropdown dropdown = null!;
        var heard = new List<int>();
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            dropdown = Hit("Language", canvas.Transform, 100, 500, 200, 44).GameObject.AddComponent<Dropdown>();
            dropdown.Caption = Rect("Caption", dropdown, new Vector2(200, 44)).GameObject.AddComponent<TextBlock>();
            dropdown.SetOptions(["English", "Русский", "Deutsch"]);
            dropdown.SetValueWithoutNotify(1);
            dropdown.OnValueChanged.Subscribe(heard.Add);
        });
        host.Step();
        // Setting the value without notifying still has to update the caption.
        Assert.Equal("Русский", dropdown.Caption!.Text);

        host.Click(new Vector2(200, 522));
        Assert.True(dropdown.IsExpanded);

        // Items hang below the control, one target high each: the third is 2.5 items down.
        host.Click(new Vector2(200, 500 - 4 - 4 - 44 * 2.5f));
        // The click landed at y = 500 - 8 - 110 = 382, the middle of the third item, so index 2 is
        // chosen and the list closes.
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], heard);
        Assert.Equal("Deutsch", dropdown.Caption.Text);

        host.Click(new Vector2(200, 522));
        // This point is away from both the control and its list: the list closes and the value
        // stays, with no second entry heard.
        host.Click(new Vector2(900, 100));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], heard);
    }
}
