/*
 * Checks the tutorial steps that act on the session and not on the screen: waiting for ticks,
 * changing the time scale, switching features, insuring initiative points and changing ecology.
 * The first three tests play a short list of steps in a TutorialWorld, frame by frame, ending a
 * step by setting IsCompleted and finding it by position and name, as in "2_Wait". The last two
 * build Contexts and a single system by hand, activate one step, flush and execute once. In both
 * styles the starting values must be in place before the step becomes active.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Tests.Fixtures;
using Verdance.GuidedPlay.Tutorial.Session;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;
using Verdance.Simulation.Projects;
using static Verdance.GuidedPlay.Tests.Fixtures.TutorialWorld;

namespace Verdance.GuidedPlay.Tests.Tutorial;

public class SessionStepTests
{
    /// <summary>
    /// The wait counts from the tick at which the step starts, not from an earlier one. In the
    /// second row the clock stands at 5 while Start is open and jumps to 10 before the wait begins,
    /// so a wait of 3 ends at 13, not at 8.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10, 13)]
    [InlineData(5, 3, 10, 13)]
    [InlineData(0, 0, 10, 10)]
    public void A_wait_completes_in_the_first_frame_the_clock_reaches_its_tick(int ticksBefore, int wait, int startTick, int completedAt)
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld([Click("Start"), new TutorialStepData { Name = "Wait", WaitForTicks = wait }, Click("End")]));
        // Two frames run at this earlier tick while Start is still open, so that a step which
        // noted the clock too soon would be caught.
        host.Run(() => world.Tick.TickID.Value = startTick - ticksBefore);
        world.Frame(host, 2);
        host.Run(() => world.Tick.TickID.Value = startTick);
        host.Run(() => world.Step("1_Start").IsCompleted = true);
        world.Frame(host, 2);
        Assert.Equal(["2_Wait"], world.Active);
        // Covers each tick before the last: 10, 11 and 12 for a wait of 3. For a wait of 0 the
        // loop has no pass, and the step, still active after its first two frames, must be over
        // after two more at the same tick.
        for (var tick = startTick; tick < completedAt; tick++)
        {
            host.Run(() => world.Tick.TickID.Value = tick);
            world.Frame(host, 2);
            Assert.Equal(["2_Wait"], world.Active);
        }
        host.Run(() => world.Tick.TickID.Value = completedAt);
        world.Frame(host, 2);
        Assert.Equal(["3_End"], world.Active);
    }

    [Fact]
    public void A_time_step_pauses_the_clock_for_its_seconds_at_most_and_can_move_it_to_a_tick()
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld(
        [
            Click("Start"),
            new TutorialStepData { Name = "Pause", ClickOnScreen = true, ChangeTimeScale = new TimeScaleStepData { Value = 0, ResetAfterSeconds = true, Seconds = 3, SetTick = true, Tick = 25 } },
            Click("End"),
        ]));
        world.Frame(host, 2);
        host.Run(() => world.Step("1_Start").IsCompleted = true);
        world.Frame(host, 2);
        // The year and the local tick are checked along with tick 25, so the jump has to carry the
        // date with it and not just the running number.
        Assert.Equal((0f, 25, 2022, 1), (world.Tick.TimeScale.Value, world.Tick.TickID.Value, world.Tick.YearID.Value, world.Tick.LocalTickID.Value));

        // Ended after a second: the clock runs again at once rather than after the three seconds.
        world.Frame(host, 60);
        Assert.Equal(0f, world.Tick.TimeScale.Value);
        host.Run(() => world.Step("2_Pause").IsCompleted = true);
        world.Frame(host, 3);
        Assert.Equal(1f, world.Tick.TimeScale.Value);
    }

    [Theory]
    [InlineData(StepExecuteTypes.DoAtStepStart | StepExecuteTypes.UndoAtStepEnd, false, true)]
    [InlineData(StepExecuteTypes.DoAtStepStart, false, false)]
    public void A_feature_step_switches_while_it_runs_and_back_when_it_completes_if_asked(StepExecuteTypes execution, bool whileRunning, bool after)
    {
        using var host = new HeadlessHost();
        var world = host.Run(() => new TutorialWorld(
        [
            new TutorialStepData { Name = "Off", ClickOnScreen = true, Features = new FeatureStepData { Features = [new LoyaltyFeature()], Action = ActionTypes.Disable, Execution = execution } },
            Click("End"),
        ]));
        // Enabled is made true before the first frame, so that disabling it is a visible change
        // and the undo has a true to go back to. Without UndoAtStepEnd it stays false after the
        // step.
        host.Run(() => world.Loyalty.Enabled.Value = true);
        world.Frame(host, 2);
        Assert.Equal(whileRunning, world.Loyalty.Enabled.Value);
        host.Run(() => world.Step("1_Off").IsCompleted = true);
        world.Frame(host, 2);
        Assert.Equal(after, world.Loyalty.Enabled.Value);
    }

    /// <summary>
    /// The step asks for 30. Constant lifts 10 to 30 and leaves 45 alone; Variable goes by the
    /// project's current price of 24 instead; a project already bought leaves the 10 as it is.
    /// </summary>
    [Theory]
    [InlineData(45, InsureInitiativePointsTypes.Constant, false, 45)]
    [InlineData(10, InsureInitiativePointsTypes.Constant, false, 30)]
    [InlineData(10, InsureInitiativePointsTypes.Variable, false, 24)]
    [InlineData(10, InsureInitiativePointsTypes.Variable, true, 10)]
    public void Insuring_points_raises_them_to_the_amount_never_takes_any_and_gives_none_for_a_project_already_bought(
        int held, InsureInitiativePointsTypes type, bool alreadyBought, int expected)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var organization = contexts.Game.CreateEntity().AddInitiativePoints(held, 0f);
            var projects = NewProjects(contexts, organization, inflation: 1.5f);
            var purchase = new EcoProjectSettings { title = "Forest" };
            var project = contexts.Game.CreateEntity().AddSettings(purchase).AddInitiativePoints(20, 0f);
            project.IsEcoProject = true;
            projects.RegisterProject(project, purchase);
            // Three projects already bought: the price is 20 + 1.5 × 3, truncated.
            for (var i = 0; i < 3; i++)
            {
                var other = contexts.Game.CreateEntity();
                other.IsEcoProject = true;
                // When the project itself is bought, only two of the others are, so the count
                // stays at three in both cases and the only difference is whether the wanted
                // project is among them.
                if (!alreadyBought || i < 2)
                    other.IsActive = true;
            }
            if (alreadyBought)
                project.IsActive = true;
            var step = contexts.Tutorial.CreateEntity().AddInsureInitiativePoints(30, type, purchase);
            var system = new InsureInitiativePointsSystem(contexts, organization, projects);
            contexts.HandleDalayedOperations();
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            Assert.Equal(expected, organization.InitiativePoints.Value);
        });
    }

    /// <summary>
    /// The reference is soil at 30, so water ends at 30 + 5 = 35 or 30 − 10 = 20. Its own 80 points
    /// do not enter the sum, and the result may lie below the reference.
    /// </summary>
    [Theory]
    [InlineData(5f, 35f)]
    [InlineData(-10f, 20f)]
    public void Changing_ecology_sets_the_element_to_the_regions_lowest_element_plus_the_value(float value, float expected)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var (water, soil, frozen) = (new EcoElementSettings { RegenerationSpeed = 1f }, new EcoElementSettings { RegenerationSpeed = 1f }, new EcoElementSettings());
            // Soil is lowest above its minimum (30 − 0); ice is lower still but never regrows, so it is not the reference.
            GameEntity Element(EcoElementSettings settings, float points, int min) =>
                contexts.Game.CreateEntity().AddSettings(settings).AddEcoPoints(points).AddEcoPointsRange(min, 100);
            var target = Element(water, 80f, 0);
            var region = contexts.Game.CreateEntity().AddEcoElements(new KiroList<GameEntity>([target, Element(soil, 30f, 0), Element(frozen, 1f, 0)]));
            // The step names no region: the system reaches it through the organization's selection
            // target, which therefore has to be set before Execute.
            var organization = contexts.Game.CreateEntity().AddSelectionTarget(region);
            var system = new ChangeEcologySystem(contexts, organization);
            var step = contexts.Tutorial.CreateEntity().AddChangeEcology(water, value);
            contexts.HandleDalayedOperations();
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            Assert.Equal(expected, target.EcoPoints.Value);
        });
    }
}
