/*
 * Runs a ClickOnUIElementSystem inside a HeadlessHost to check how a tutorial step that points at
 * one element gets its highlight, mask and click, and how it ends. Each test makes step entities
 * that name an element, looked up through a UIregistry, then activates a step and executes the
 * system. Entity changes are flushed with HandleDalayedOperations before Execute, so the system
 * sees them, and again afterwards, so the assertions see its results. One FakeScreens fills three
 * of the system's constructor arguments, and its tint count, mask and front window are the shared
 * record that the tests read and steer.
 */
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.GuidedPlay.Tests.Fixtures;
using Verdance.GuidedPlay.Tutorial.Interface;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tests.Tutorial;

public class ClickOnElementTests
{
    /// <summary>
    /// The highlight is handed from step to step, so the tint count has to stay at 1 through every
    /// change, and a press may complete only the step that is active at that moment.
    /// </summary>
    [Fact]
    public void A_run_of_steps_on_one_element_keeps_one_highlight_and_each_needs_its_own_click()
    {
        using var host = new HeadlessHost();
        var (contexts, screens, registry, steps, button) = host.Run(() =>
        {
            var contexts = new Contexts();
            var registry = new UIregistry();
            var element = new GameObject("Projects button", new RectTransform());
            var button = element.AddComponent<Button>();
            registry.Register("Core.Projects", new UIregistry.Node("Core.Projects", element));
            var steps = Enumerable.Range(0, 3).Select(i => contexts.Tutorial.CreateEntity().AddClickOnUIElement("Core.Projects", false, false, null).AddDisposables([])).ToArray();
            // The chain is linked both ways: step 0 has no previous, step 2 has no next, and step
            // 1 gets both.
            for (var i = 0; i < 3; i++)
            {
                if (i > 0)
                    steps[i].AddPrevious(steps[i - 1]);
                if (i < 2)
                    steps[i].AddNext(steps[i + 1]);
            }
            contexts.HandleDalayedOperations();
            return (contexts, new FakeScreens(), registry, steps, button);
        });
        var organization = host.Run(() => contexts.Game.CreateEntity());
        var system = host.Run(() => new ClickOnUIElementSystem(contexts, organization, null!, new TutorialSettings { ClickDelayMilliseconds = 0 }, registry, screens, screens, screens));

        // Moves the run on as the flow would: step i − 1 ends and step i starts in the same flush,
        // so the system meets both changes in one Execute. The bounds let i = 0 end nothing and i
        // = 3 start nothing, which is how the run is closed.
        void Activate(int i) => host.Run(() =>
        {
            if (i > 0)
                steps[i - 1].IsActive = false;
            if (i < steps.Length)
                steps[i].IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            contexts.HandleDalayedOperations();
        });

        for (var i = 0; i < 3; i++)
        {
            Activate(i);
            Assert.Equal(1, screens.Tints);
            // The Canvas on the button's own object is the trace of the lift: present while one of
            // the steps points at it, gone once the run is over.
            Assert.NotNull(host.Run(() => button.GameObject.GetComponent<Canvas>()));
            // With the click delay at 0 the mask is down after two frames, so the press below
            // comes when input is free again. The step must still be open here, or the press would
            // prove nothing.
            host.Step(2);
            Assert.False(screens.Masked);
            Assert.False(host.Run(() => steps[i].IsCompleted));
            host.Run(button.Press);
            host.Run(contexts.HandleDalayedOperations);
            Assert.True(host.Run(() => steps[i].IsCompleted));
        }
        // No fourth step takes the highlight over, so this time it has to go: the tints fall from
        // 1 to 0 and the Canvas leaves the button.
        Activate(3);
        host.Step();
        Assert.Equal(0, screens.Tints);
        Assert.Null(host.Run(() => button.GameObject.GetComponent<Canvas>()));
    }

    [Fact]
    public void A_window_opened_over_a_free_area_step_puts_its_pointer_sentence_and_mask_aside_and_takes_no_tap_for_it()
    {
        using var host = new HeadlessHost();
        var (contexts, screens, step, system, element) = host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var registry = new UIregistry();
            var element = new GameObject("Region panel", new RectTransform());
            registry.Register("Core.Region", new UIregistry.Node("Core.Region", element));
            // Both flags are true and a Hint object is given, where the other tests pass false,
            // false and null. This step is ended by ClickAnywhere, not by a press on its element.
            var step = contexts.Tutorial.CreateEntity().AddClickOnUIElement("Core.Region", true, true, new GameObject("Hint")).AddDisposables([]);
            var system = new ClickOnUIElementSystem(contexts, contexts.Game.CreateEntity(), null!, new TutorialSettings { ClickDelayMilliseconds = 0 }, registry, screens, screens, screens);
            contexts.HandleDalayedOperations();
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            return (contexts, screens, step, system, element);
        });
        // The engine steps first, then the system looks at the screens, then its entity changes
        // are flushed. A tap or a change of front window made between two calls is therefore
        // settled when the call returns.
        void Frame(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                host.Step();
                host.Run(system.Execute);
                host.Run(contexts.HandleDalayedOperations);
            }
        }

        Frame(2);
        (int Tints, bool Sentence, bool Masked, bool Lifted) Screen() => (screens.Tints, screens.OverlayElement, screens.Masked, host.Run(() => element.GetComponent<HighlightLift>()!.IsLifted));
        // The mask is still up although the delay is 0, unlike in the run on a button: for this
        // step it is part of the normal pointing state, so it has to leave and return with the
        // other three.
        Assert.Equal((1, true, true, true), Screen());

        // Only the front window's name changes. The step stays active and its element is
        // untouched, and one frame is enough for all four parts to go.
        screens.FrontWindow = "settings";
        Frame();
        Assert.Equal((0, false, false, false), Screen());
        // Neither this tap, made under the window, nor the one made a frame after the return may
        // complete the step. The single check further down covers both, and the tap after it is
        // the first that counts.
        screens.ClickAnywhere();
        Frame();
        screens.FrontWindow = FakeScreens.GameScreen;
        Frame();
        screens.ClickAnywhere();
        Frame();
        Assert.False(host.Run(() => step.IsCompleted));
        Assert.Equal((1, true, true, true), Screen());
        screens.ClickAnywhere();
        Frame();
        Assert.True(host.Run(() => step.IsCompleted));
    }

    [Fact]
    public void A_step_whose_element_is_not_on_screen_is_passed_rather_than_waited_for()
    {
        using var host = new HeadlessHost();
        host.Log.Expect("which is not on screen");
        host.Run(() =>
        {
            // The registry stays empty, so "Nowhere" leads to no element. One Execute has to
            // complete the step and leave no tint or mask behind, or the tutorial would be stuck
            // on it.
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var step = contexts.Tutorial.CreateEntity().AddClickOnUIElement("Nowhere", false, false, null).AddDisposables([]);
            var system = new ClickOnUIElementSystem(contexts, contexts.Game.CreateEntity(), null!, new TutorialSettings(), new UIregistry(), screens, screens, screens);
            contexts.HandleDalayedOperations();
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            contexts.HandleDalayedOperations();
            Assert.True(step.IsCompleted);
            Assert.Equal(0, screens.Tints);
            Assert.False(screens.Masked);
        });
    }

    /// <summary>
    /// The pointer's click on the element is what counts: on a button that is off now (its project bought by hand meanwhile),
    /// or on a plain picture. An element the pointer cannot hit at all says so, and its step waits for other means.
    /// </summary>
    [Theory]
    [InlineData("button that is off", true)]
    [InlineData("picture", true)]
    [InlineData("nothing to hit", false)]
    public void A_click_on_the_pointed_element_completes_its_step(string element, bool completes)
    {
        using var host = new HeadlessHost();
        // Only the case with nothing to hit logs this message, so the expectation is set for that
        // case alone, before the step starts.
        if (!completes)
            host.Log.Expect("No UI beaviour was found on Element.");
        var (contexts, system, step, rect) = host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var canvas = Canvas.CreateRoot("Screen");
            // Blocks decides whether the pointer can hit the box. It is false only for "nothing to
            // hit", which gets no button either, so nothing there can take the click.
            var rect = new Box { Name = "Element", Anchor = Anchor.Center, Size = (160, 80), Color = Color.White, Blocks = element != "nothing to hit" }.Build(canvas.Transform);
            // The box still blocks the pointer, so the click lands on the element although the
            // button itself will not react to it.
            if (element == "button that is off")
                rect.GameObject.AddComponent<Button>().Interactable = false;
            var registry = new UIregistry();
            registry.Register("Element", new UIregistry.Node("Element", rect.GameObject));
            var step = contexts.Tutorial.CreateEntity().AddClickOnUIElement("Element", false, false, null).AddDisposables([]);
            var system = new ClickOnUIElementSystem(contexts, contexts.Game.CreateEntity(), null!, new TutorialSettings { ClickDelayMilliseconds = 0 }, registry, screens, screens, screens);
            contexts.HandleDalayedOperations();
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            contexts.HandleDalayedOperations();
            return (contexts, system, step, rect);
        });
        host.Step(2);

        // The click is given as a position, the centre of the rect, and not as Button.Press: two
        // of the three cases have no button, and the button of the third is off.
        host.Click(host.Run(() => rect.WorldRect.Center));
        host.Run(contexts.HandleDalayedOperations);
        Assert.Equal(completes, host.Run(() => step.IsCompleted));
    }

    /// <summary>
    /// Three steps share one highlight; the first points, then the rest are skipped (all flagged done at once), also while a
    /// window the player opened stands over the first, or passed (the window holding the element closes under the first).
    /// Whatever way the run ends, the tint and the lift go with it, and only once.
    /// </summary>
    [Theory]
    [InlineData("skipped")]
    [InlineData("skipped while aside")]
    [InlineData("passed")]
    public void A_shared_highlight_goes_when_the_steps_that_share_it_are_skipped_or_passed(string end)
    {
        using var host = new HeadlessHost();
        if (end == "passed")
            host.Log.Expect("which is not on screen");
        host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var window = new GameObject("Window", new RectTransform()).AddComponent<TestWindow>();
            // Naming a parent window type sets this window apart from the game screen; the next
            // test leaves it unset for an element on the game screen, where a hidden window means
            // waiting instead of passing.
            window.ParentWindowType = typeof(TestWindow);
            var element = new GameObject("Tab", new RectTransform());
            element.Transform.SetParent(window.Transform, false);
            element.AddComponent<Button>();
            var registry = new UIregistry();
            registry.Register("Tab", new UIregistry.Node("Tab", element));
            var steps = Enumerable.Range(0, 3).Select(_ => contexts.Tutorial.CreateEntity().AddClickOnUIElement("Tab", false, false, null).AddDisposables([])).ToArray();
            for (var i = 1; i < 3; i++)
            {
                steps[i].AddPrevious(steps[i - 1]);
                steps[i - 1].AddNext(steps[i]);
            }
            // The click delay keeps its default because no click is made here: the steps end by
            // their flags or by the window closing.
            var system = new ClickOnUIElementSystem(contexts, contexts.Game.CreateEntity(), null!, new TutorialSettings(), registry, screens, screens, screens);
            contexts.HandleDalayedOperations();
            void Frame()
            {
                system.Execute();
                contexts.HandleDalayedOperations();
            }

            steps[0].IsActive = true;
            contexts.HandleDalayedOperations();
            Frame();
            Assert.Equal(1, screens.Tints);
            // When passed, closing the window makes the system itself complete the first step in
            // the next frame. When skipped, all three flags are set from outside, and the system
            // does not execute until the first step has been left.
            if (end == "passed")
            {
                window.GameObject.SetActive(false);
                Frame();
            }
            else
            {
                if (end == "skipped while aside")
                {
                    // Here the tint is already gone before the steps are flagged, so the end of
                    // the run meets a highlight that was put aside, not one on show.
                    screens.FrontWindow = "settings";
                    Frame();
                    Assert.Equal(0, screens.Tints);
                }
                foreach (var step in steps)
                    step.IsCompleted = true;
                contexts.HandleDalayedOperations();
            }
            // For "passed" this proves the system's work; for the two skipped ways it only
            // confirms the flag set above.
            Assert.True(steps[0].IsCompleted);

            // The flow moves on from each done step to the next, and past the last.
            for (var i = 0; i < 3; i++)
            {
                // Steps 1 and 2 still become active in turn although the run is over. Asking for
                // exactly 0 tints after each move catches a highlight raised again by a later step
                // as well as one left behind by the first.
                steps[i].IsActive = false;
                if (i < 2)
                    steps[i + 1].IsActive = true;
                contexts.HandleDalayedOperations();
                Frame();
                Assert.Equal(0, screens.Tints);
                // The HighlightLift component stays on the element after the lift has ended, so
                // its flag is read, not its presence.
                Assert.False(element.GetComponent<HighlightLift>()!.IsLifted);
            }
        });
    }

    /// <summary>
    /// A pointer belongs to its window: on the game screen hidden under another window it waits for the game screen; in a
    /// window closed under it, a sub-step goes back to its main step and a main step is done.
    /// </summary>
    [Theory]
    [InlineData(true, false, "waits, then points")]
    [InlineData(false, true, "cancelled")]
    [InlineData(false, false, "completed")]
    public void A_pointer_follows_the_window_that_holds_its_element(bool onGameScreen, bool nested, string outcome)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var window = new GameObject("Window", new RectTransform()).AddComponent<TestWindow>();
            if (!onGameScreen)
                window.ParentWindowType = typeof(TestWindow);
            var element = new GameObject("Tab", new RectTransform());
            element.Transform.SetParent(window.Transform, false);
            element.AddComponent<Button>();
            var registry = new UIregistry();
            registry.Register("Tab", new UIregistry.Node("Tab", element));
            var step = contexts.Tutorial.CreateEntity().AddClickOnUIElement("Tab", false, false, null).AddDisposables([]);
            // This flag alone separates "cancelled" from "completed": the other conditions of
            // those two cases are the same.
            if (nested)
                step.IsNested = true;
            var system = new ClickOnUIElementSystem(contexts, contexts.Game.CreateEntity(), null!, new TutorialSettings(), registry, screens, screens, screens);
            contexts.HandleDalayedOperations();
            // The window starts hidden in the game screen case and open in the other two; each
            // branch below then turns it the other way, and the second Execute has to react to
            // that change.
            window.GameObject.SetActive(!onGameScreen);

            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            contexts.HandleDalayedOperations();
            if (onGameScreen)
            {
                Assert.Equal(0, screens.Tints);
                window.GameObject.SetActive(true);
            }
            else
            {
                Assert.Equal(1, screens.Tints);
                window.GameObject.SetActive(false);
            }
            system.Execute();
            contexts.HandleDalayedOperations();

            // The order matters: a cancel request is read before completion, and a step counts as
            // waiting and then pointing only if it has neither flag and one tint is up. "nothing"
            // matches no expected outcome, so it fails the test.
            var seen = step.IsCancelRequested ? "cancelled" : step.IsCompleted ? "completed" : screens.Tints == 1 ? "waits, then points" : "nothing";
            Assert.Equal(outcome, seen);
        });
    }

    /// <summary>
    /// Adds nothing to WindowPresenter; it gives the tests a concrete type to attach as a component
    /// and to name as a parent window type.
    /// </summary>
    private sealed class TestWindow : WindowPresenter
    {
    }
}
