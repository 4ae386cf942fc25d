/*
 * Drives the tutorial flow without a display. Each test builds a TutorialWorld from authored steps
 * and advances it with world.Frame. Between frames it raises flags on step entities (completed,
 * failed, nest or cancel requested) or acts on the fake screens and the tick number. The asserts
 * then read which step names are active, what step index is saved, and how input, features and
 * projects were left. Flags are set inside host.Run, and their effect is read only after the flow
 * has had frames to react.
 */
using Verdance.Engine;
using Verdance.GuidedPlay.Tests.Fixtures;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;
using static Verdance.GuidedPlay.Tests.Fixtures.TutorialWorld;

namespace Verdance.GuidedPlay.Tests.Tutorial;

/// <summary>
/// Step names join a number and the authored name: 2_C is the second numbered main step, 1.2_Y the
/// second sub-step of the first. The tests look steps up by these names, so adding or removing an
/// active main step renumbers those after it.
/// </summary>
public class TutorialFlowTests
{
    /// <summary>
    /// A is switched off, so it gets no number and B becomes step 1. Y is switched off as well, yet
    /// it still becomes 1.2: the Active setting drops a main step but not a sub-step.
    /// </summary>
    [Fact]
    public void The_chain_is_numbered_and_linked_from_the_active_steps_and_all_their_sub_steps()
    {
        using var host = new HeadlessHost();
        // The steps passed to Click after its name become that step's sub-steps.
        var world = host.Run(() => new TutorialWorld(
        [
            new TutorialStepData { Name = "A", Active = false, ClickOnScreen = true },
            Click("B", Click("X"), new TutorialStepData { Name = "Y", Active = false, ClickOnScreen = true }),
            Click("C"),
        ], savedMainStep: 1));
        host.Run(() =>
        {
            Assert.Equal(["1_B", "1.1_X", "1.2_Y", "2_C"], world.Steps.Select(s => s.Name.Value));
            var (b, x, y, c) = (world.Step("1_B"), world.Step("1.1_X"), world.Step("1.2_Y"), world.Step("2_C"));
            // Main steps link directly to one another, passing over the sub-steps between them.
            Assert.Same(c, b.Next.Value);
            Assert.Same(b, c.Previous.Value);
            // NestedStepLink is the way down to the first sub-step. It is separate from Next, so
            // the sub-steps are a detour that the main chain does not run through by itself.
            Assert.Same(x, b.NestedStepLink.Value);
            Assert.Same(b, x.Previous.Value);
            Assert.Same(y, x.Next.Value);
            // The last sub-step's Next is its parent and not 2_C, which is why finishing the help
            // returns to the main step.
            Assert.Same(b, y.Next.Value);
            Assert.True(x.IsNested && y.IsNested && !b.IsNested);
            // ParseName reads the numbers back out of a name, so the name format and the parser
            // have to change together.
            Assert.Equal((3, 2), Verdance.GuidedPlay.Tutorial.Flow.TutorialFlowSystem.ParseName("3.2_ClickProjects"));
        });

        // The saved step starts once a window is up; without a saved step the first active main step starts, even when the
        // first authored step is switched off.
        world.Frame(host, 2);
        Assert.Equal(["1_B"], world.Active);
        var fresh = host.Run(() => new TutorialWorld([new TutorialStepData { Name = "A", Active = false, ClickOnScreen = true }, Click("B"), Click("C")]));
        fresh.Frame(host, 3);
        Assert.Equal(["1_B"], fresh.Active);
    }

    [Fact]
    public void Steps_move_on_when_completed_back_when_failed_into_and_out_of_sub_steps_and_the_last_one_ends_the_tutorial()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld([Click("Hello"), Click("Goal", Click("Help")), Click("Bye")]));
        // With another window in front the tutorial does not start, however many steps are ready;
        // the game screen has to be in front first.
        world.Screens.FrontWindow = "settings";
        world.Frame(host, 2);
        Assert.Empty(world.Active);
        world.Screens.FrontWindow = FakeScreens.GameScreen;
        world.Frame(host, 2);
        Assert.Equal(["1_Hello"], world.Active);

        host.Run(() => world.Step("1_Hello").IsCompleted = true);
        world.Frame(host, 2);
        Assert.Equal(["2_Goal"], world.Active);
        // The saved pair still names the step just completed, (1, 0), while 2_Goal is already
        // active. Sub-step 0 means the position is on a main step.
        Assert.Equal((1, 0), (world.CoreData.state.TutorialMainStepIndex, world.CoreData.state.TutorialSubStepIndex));

        host.Run(() => world.Step("2_Goal").IsFailed = true);
        world.Frame(host, 2);
        Assert.Equal(["1_Hello"], world.Active);
        // Going back clears the old completion. If the flag stayed set, the step would count as
        // done at once and could not be completed a second time, as happens below.
        Assert.False(host.Run(() => world.Step("1_Hello").IsCompleted));
        // After a failure the saved main step is still 2, the step that failed, although 1_Hello
        // is active again.
        Assert.Equal(2, world.CoreData.state.TutorialMainStepIndex);

        host.Run(() => world.Step("1_Hello").IsCompleted = true);
        world.Frame(host, 2);
        // Sub-steps run only on request: without this flag, 2_Goal would wait for its own
        // completion and 2.1_Help would stay unused.
        host.Run(() => world.Step("2_Goal").IsNestRequested = true);
        world.Frame(host, 2);
        Assert.Equal(["2.1_Help"], world.Active);
        Assert.Equal((2, 1), (world.CoreData.state.TutorialMainStepIndex, world.CoreData.state.TutorialSubStepIndex));

        // The last sub-step leads back to its main step, which still needs its own completion.
        host.Run(() => world.Step("2.1_Help").IsCompleted = true);
        world.Frame(host, 2);
        Assert.Equal(["2_Goal"], world.Active);
        Assert.True(world.CoreData.state.isTutorialEnabled.Value);

        // Help asked for in the very frame the goal is reached opens nothing: the step has moved on.
        host.Run(() =>
        {
            world.Step("2_Goal").IsCompleted = true;
            world.Step("2_Goal").IsNestRequested = true;
        });
        // Both flags were raised in one host.Run, so the flow meets them together and completion
        // takes precedence over the nest request.
        world.Frame(host, 2);
        Assert.Equal(["3_Bye"], world.Active);
        Assert.True(world.CoreData.state.isTutorialEnabled.Value);
        // The flow notices the last step's start in its next pass.
        world.Frame(host);
        // The tutorial counts as over once its last step has started, not when that step is
        // completed; 3_Bye was never marked completed here.
        Assert.False(world.CoreData.state.isTutorialEnabled.Value);
        // The pair (-1, -1) replaces the saved position when the tutorial ends, so no step number
        // remains to continue from.
        Assert.Equal((-1, -1), (world.CoreData.state.TutorialMainStepIndex, world.CoreData.state.TutorialSubStepIndex));
    }

    /// <summary>
    /// The first round completes 1.1_Open and is cut short in 1.2_Tab. The second round must
    /// neither resume at 1.2_Tab nor be carried past 1.1_Open by its earlier completion.
    /// </summary>
    [Fact]
    public void Help_asked_for_again_after_its_window_went_runs_its_sub_steps_from_the_start()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld([Click("Goal", Click("Open"), Click("Tab")), Click("Bye")]));
        world.Frame(host, 2);
        host.Run(() => world.Step("1_Goal").IsNestRequested = true);
        world.Frame(host, 2);
        host.Run(() => world.Step("1.1_Open").IsCompleted = true);
        world.Frame(host, 2);
        Assert.Equal(["1.2_Tab"], world.Active);

        // The window of the second sub-step closes under it: back to the goal, whose help is asked for once more.
        host.Run(() => world.Step("1.2_Tab").IsCancelRequested = true);
        world.Frame(host, 2);
        Assert.Equal(["1_Goal"], world.Active);
        host.Run(() => world.Step("1_Goal").IsNestRequested = true);
        // Four frames, more than a single move takes in this test, give a leftover completion time
        // to push the flow on to 1.2_Tab if it had not been cleared.
        world.Frame(host, 4);
        Assert.Equal(["1.1_Open"], world.Active);
    }

    /// <summary>
    /// Steps 1 and 2 never run as active steps here; only what they would have left behind is
    /// applied. TurnOn enables its feature without an undo, so that lasts. ForAWhile enables and
    /// also undoes at its end, so its net effect is nothing.
    /// </summary>
    [Fact]
    public void A_continued_tutorial_starts_at_its_saved_step_with_the_lasting_effects_of_the_steps_before_it()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld(
        [
            new TutorialStepData { Name = "TurnOn", ClickOnScreen = true, Features = new FeatureStepData { Features = [new LoyaltyFeature()], Action = Model.TutorialSteps.ActionTypes.Enable, Execution = StepExecuteTypes.DoAtStepStart } },
            new TutorialStepData
            {
                Name = "ForAWhile", ClickOnScreen = true,
                Features = new FeatureStepData { Features = [new EcoEventFeature()], Action = Model.TutorialSteps.ActionTypes.Enable, Execution = StepExecuteTypes.DoAtStepStart | StepExecuteTypes.UndoAtStepEnd },
            },
            Click("Here"),
        ], savedMainStep: 3));
        world.Frame(host, 3);
        Assert.Equal(["3_Here"], world.Active);
        Assert.True(world.Loyalty.Enabled.Value);
        // Replaying only the start actions of earlier steps would leave this feature enabled.
        Assert.False(world.Events.Enabled.Value);
    }

    /// <summary>
    /// With Hide first, saved steps 0 and 1 both start at Hide, so the project is hidden. Saved
    /// step 2 replays Hide and then starts Show, and 3 replays both, so it is visible. With Show
    /// first, saved step 3 replays Show and then Hide, and it ends hidden.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, false)]
    [InlineData(false, 3, false)]
    [InlineData(true, 3, true)]
    public void A_project_lock_hides_for_false_and_shows_for_true_and_a_continued_tutorial_keeps_the_later_of_two(bool showFirst, int savedMainStep, bool hiddenAtStart)
    {
        using var host = new HeadlessHost();
        var squad = new EcoProjectSettings { title = "Squad" };
        TutorialStepData Lock(string name, bool value) => new() { Name = name, ClickOnScreen = true, LockEcoProjects = new LockProjectsStepData { Projects = [squad], Value = value } };
        // Both orders use the same two locks on the same project, so a different outcome can come
        // only from their order.
        var world = host.Run(() => new TutorialWorld(showFirst
            ? [Lock("Show", true), Lock("Hide", false), Click("After")]
            : [Lock("Hide", false), Lock("Show", true), Click("After")], savedMainStep));
        // The project is registered under the same squad settings object that the locks list,
        // before the first frame, so the first step already has an entity to act on.
        var project = host.Run(() =>
        {
            var entity = world.Contexts.Game.CreateEntity().AddSettings(squad);
            world.Projects.RegisterProject(entity, squad);
            return entity;
        });
        world.Frame(host, 3);
        // Continuing replays the completed steps in the order they were built, so the unlock after the lock wins.
        Assert.Equal(hiddenAtStart, project.IsHidden);
        // Only the case that begins at the lock can also check the live path, where the unlock
        // arrives through normal completion and not through a replay.
        if (savedMainStep == 0 && !showFirst)
        {
            host.Run(() => world.Step("1_Hide").IsCompleted = true);
            world.Frame(host, 3);
            Assert.Equal(["2_Show"], world.Active);
            Assert.False(project.IsHidden);
        }
    }

    /// <summary>
    /// The Locked step sets a lock at its start and has no undo of its own; the later Unlock step
    /// releases it at its end. A skip that jumped straight to the last step would miss one or both
    /// actions, so each step has to run.
    /// </summary>
    [Fact]
    public void The_forced_skip_runs_every_step_for_a_frame_to_the_end_and_leaves_nothing_locked()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld(
        [
            Click("Start"),
            new TutorialStepData
            {
                Name = "Locked", Hint = "Tutorial.Welcome", ClickOnScreen = true,
                LockInput = new LockInputStepData { Execution = StepExecuteTypes.DoAtStepStart, LockType = LockInputTypes.UI | LockInputTypes.World, Mask = 0 },
            },
            new TutorialStepData { Name = "Unlock", ClickOnScreen = true, LockInput = new LockInputStepData { Execution = StepExecuteTypes.UndoAtStepEnd, LockType = LockInputTypes.UI | LockInputTypes.World } },
            Click("End"),
        ]));
        world.Frame(host, 2);
        // The mask at this point belongs to 1_Start, which is waiting for its click.
        Assert.True(world.Screens.Masked);

        // A Game entity flagged as rewinding is what sets off the skip; no tutorial step is
        // touched.
        host.Run(() => world.Contexts.Game.CreateEntity().IsRewinding = true);
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            world.Frame(host);
            // A name is added only when it differs from the last one recorded, so a step that
            // stays active over several frames is listed once.
            seen.AddRange(world.Active.Where(a => seen.LastOrDefault() != a));
        }
        // 1_Start was active before the loop and may be gone after its first frame, so it is
        // prepended; Distinct removes the double if the loop did see it.
        Assert.Equal(["1_Start", "2_Locked", "3_Unlock", "4_End"], seen.Prepend("1_Start").Distinct());
        // The skip stops at the last step and leaves it active, with the tutorial already switched
        // off.
        Assert.Equal(["4_End"], world.Active);
        Assert.False(world.CoreData.state.isTutorialEnabled.Value);
        // The last step's own click masks input until it is clicked; nothing the skipped steps did is left.
        world.Screens.ClickAnywhere();
        world.Frame(host, 2);
        Assert.False(world.Screens.Masked);
        Assert.True(world.Screens.UIInteractive);
        Assert.Equal(FakeScreens.SceneMask, world.Screens.WorldMask);
        Assert.Equal(0, world.Screens.Overlays);
    }

    /// <summary>
    /// Click steps take input while they wait and give it back when clicked. Giving it back must
    /// restore the state under the lock, here no UI and world mask 0b1, and not the fully open
    /// state.
    /// </summary>
    [Fact]
    public void A_standing_lock_holds_when_a_later_click_step_gives_input_back()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld(
        [
            new TutorialStepData
            {
                Name = "Lock", ClickOnScreen = true,
                LockInput = new LockInputStepData { Execution = StepExecuteTypes.DoAtStepStart, LockType = LockInputTypes.UI | LockInputTypes.World, Mask = 0b1 },
            },
            Click("Read"),
            new TutorialStepData { Name = "Wait", WaitForTicks = 5 },
            new TutorialStepData { Name = "Unlock", WaitForTicks = 0, LockInput = new LockInputStepData { Execution = StepExecuteTypes.UndoAtStepEnd, LockType = LockInputTypes.UI | LockInputTypes.World } },
            Click("End"),
        ]));
        world.Frame(host, 2);
        // This click finishes 1_Lock, whose lock has no undo and so outlives it; the next one
        // finishes 2_Read.
        world.Screens.ClickAnywhere();
        world.Frame(host, 3);
        world.Screens.ClickAnywhere();
        world.Frame(host, 3);
        Assert.Equal(["3_Wait"], world.Active);
        Assert.False(world.Screens.UIInteractive);
        Assert.Equal(0b1, world.Screens.WorldMask);

        // Tick 5 satisfies the Wait step. Unlock waits for 0 ticks, so it passes without input,
        // and its end releases the lock.
        host.Run(() => world.Tick.TickID.Value = 5);
        world.Frame(host, 6);
        Assert.Equal(["5_End"], world.Active);
        // End is a click step and holds input itself, so the released state can be checked only
        // after its click.
        world.Screens.ClickAnywhere();
        world.Frame(host, 2);
        Assert.True(world.Screens.UIInteractive);
        Assert.Equal(FakeScreens.SceneMask, world.Screens.WorldMask);
    }

    /// <summary>
    /// The step takes its mask off while another window is in front, so that window can receive
    /// clicks, and puts it back some frames after the game screen returns. Taps in between are not
    /// counted.
    /// </summary>
    [Fact]
    public void A_window_opened_over_a_tap_anywhere_step_takes_its_own_clicks_and_the_tap_that_closes_it_does_not_count()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld([Click("Welcome"), Click("Next")]));
        world.Frame(host, 2);
        Assert.Equal(["1_Welcome"], world.Active);
        Assert.True(world.Screens.Masked);

        world.Screens.FrontWindow = "settings";
        world.Frame(host, 1);
        Assert.False(world.Screens.Masked);
        world.Screens.ClickAnywhere();
        world.Frame(host, 2);
        Assert.Equal(["1_Welcome"], world.Active);

        // The close button's tap lands as the game screen comes back: still not the step's.
        world.Screens.FrontWindow = FakeScreens.GameScreen;
        // Only one frame passes before the tap, so it falls into the short time after the window
        // closed. By the later check the mask is back, and the next tap completes the step.
        world.Frame(host, 1);
        world.Screens.ClickAnywhere();
        world.Frame(host, 2);
        Assert.Equal(["1_Welcome"], world.Active);
        Assert.True(world.Screens.Masked);
        world.Screens.ClickAnywhere();
        world.Frame(host, 2);
        Assert.Equal(["2_Next"], world.Active);
    }
}
