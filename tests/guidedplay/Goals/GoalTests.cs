/*
 * Checks how tutorial goals count, complete and show themselves, from a lone goal object to goal
 * systems over small entity worlds. The system tests put a goal on a tutorial entity, set
 * IsActive, change game entities, run the systems and read the goal back. Changes to the world are
 * queued, so HandleDalayedOperations has to come between a change and the Execute that should see
 * it; StepRunner also calls it after each system. Each test builds its own Contexts, so no state
 * passes between them.
 */
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.GuidedPlay.Tests.Fixtures;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;

namespace Verdance.GuidedPlay.Tests.Goals;

public class GoalTests
{
    /// <summary>
    /// A goal of 3 that starts at 3 is complete at once, and one that starts at 2 is not. Both then
    /// take 150, which shows that the value is not cut down to the final one.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, false)]
    public void A_counting_goal_is_complete_once_its_count_reaches_the_final_value_even_from_the_start(int final, int start, bool complete)
    {
        var calls = 0;
        // The handler is attached after the constructor has run, so the start value does not count
        // as a call and the expected number is 1.
        var goal = new CollectEcoPointsGoal(final, start, "Goal", null) { ValueChanged = () => calls++ };
        Assert.Equal(complete, goal.IsCompleted.Value);
        goal.CurrentValue = 150;
        Assert.Equal((1, 150, true), (calls, goal.CurrentValue, goal.IsCompleted.Value));
    }

    [Fact]
    public void A_goal_step_completes_with_its_goal_and_a_step_ended_otherwise_lets_its_goal_go()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            // GoalAchievementSystem runs before the collecting system, so it notices a goal
            // completed in one run only in the next. The assertions on the step below depend on
            // this order.
            var runner = new StepRunner(contexts, new GoalAchievementSystem(contexts), new CollectEcoPointsGoalSystem(contexts, screens));
            var collected = new CollectEcoPointsGoal(2, "Collect");
            var step = contexts.Tutorial.CreateEntity().AddTutorialGoal(collected);
            step.IsActive = true;
            runner.Execute();
            // The second run must not show the goal again, since Assert.Single fails on two
            // entries.
            runner.Execute();
            Assert.Same(collected, Assert.Single(screens.Goals));

            var first = contexts.Game.CreateEntity();
            first.IsEcoEvent = true;
            first.IsWatched = true;
            // Applied before the run so that the first system already works on the changed world,
            // not only the ones after it.
            contexts.HandleDalayedOperations();
            runner.Execute();
            Assert.Equal(1, collected.CurrentValue);
            var second = contexts.Game.CreateEntity();
            second.IsEcoEvent = true;
            second.IsWatched = true;
            contexts.HandleDalayedOperations();
            runner.Execute();
            Assert.True(collected.IsCompleted.Value);
            // The goal has its 2 of 2 by now, but the system that completes steps ran earlier in
            // the same pass. One more run is needed.
            Assert.False(step.IsCompleted);
            runner.Execute();
            Assert.True(step.IsCompleted);

            // This goal stands at 0 of 5 when its step is switched off, so its completion can come
            // only from the step having ended.
            var skipped = new CollectEcoPointsGoal(5, "Other");
            var other = contexts.Tutorial.CreateEntity().AddTutorialGoal(skipped);
            other.IsActive = true;
            runner.Execute();
            other.IsActive = false;
            runner.Execute();
            // The deactivation is still queued when the previous run begins and is applied only
            // after its first system, so a second run lets each system see it.
            runner.Execute();
            Assert.True(skipped.IsCompleted.Value);
        });
    }

    /// <summary>
    /// Three bubbles are taken. The first is destroyed before the goal starts and does not count,
    /// the second is still on the map at the start and gives 1, and the third comes afterwards and
    /// gives 2.
    /// </summary>
    [Fact]
    public void A_collect_goal_counts_bubbles_taken_after_it_starts_and_ones_still_on_the_map_but_not_ones_taken_and_gone()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var runner = new StepRunner(contexts, new CollectEcoPointsGoalSystem(contexts, new FakeScreens()));
            // Adds a watched bubble and runs the system once. For the first two bubbles no goal is
            // active yet, so the system meets them before there is anything to count for.
            GameEntity Take()
            {
                var bubble = contexts.Game.CreateEntity();
                bubble.IsEcoEvent = true;
                bubble.IsWatched = true;
                contexts.HandleDalayedOperations();
                runner.Execute();
                return bubble;
            }

            // Taken in an earlier step and gone, as every taken bubble soon is; then one taken a moment before the goal starts.
            contexts.Game.Destroy(Take());
            // Destroy is queued as well, so the first bubble has to be cleared away here, before
            // the goal starts.
            contexts.HandleDalayedOperations();
            Take();
            var goal = new CollectEcoPointsGoal(3, "Collect");
            contexts.Tutorial.CreateEntity().AddTutorialGoal(goal).IsActive = true;
            contexts.HandleDalayedOperations();
            runner.Execute();
            Assert.Equal(1, goal.CurrentValue);
            // Take already runs the system, so the new count can be read straight away.
            Take();
            Assert.Equal(2, goal.CurrentValue);
        });
    }

    /// <summary>
    /// The first goal shows progress 0.456 as 45, so the percentage is cut off and not rounded to
    /// 46. The second goal asks for Sea, and when the Forest work reaches 1 on the next tick it
    /// must stay at 0 and incomplete.
    /// </summary>
    [Fact]
    public void An_implementation_goal_follows_its_own_project_and_a_later_goal_is_not_completed_by_an_earlier_implementation()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var tick = contexts.Game.CreateEntity().AddTickID(0);
            // The tick watcher is created before the tick changes, so that the later step from 0
            // to 1 is picked up.
            var onTick = contexts.Game.GetGroup().With.TickID.OnTickIDChange();
            var system = new ImplementAnyProjectOnTabSystem(contexts, onTick, screens);
            var (forest, sea) = (new EcoProjectSettings { title = "Forest" }, new EcoProjectSettings { title = "Sea" });
            var forestProject = contexts.Game.CreateEntity().AddSettings(forest);
            // The work in progress is an entity of its own that points at the project through its
            // target. The goal knows only the settings, so the match goes from this entity to the
            // project and on to its settings.
            var pending = contexts.Game.CreateEntity().AddProgress(0.456f).AddSpeed(1f).AddTarget(forestProject);
            var first = new ImplementProjectGoal([forest], "Implement", null);
            var step = contexts.Tutorial.CreateEntity().AddTutorialGoal(first);
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            Assert.Equal(45, first.CurrentValue);

            var second = new ImplementProjectGoal([sea], "Implement sea", null);
            contexts.Tutorial.CreateEntity().AddTutorialGoal(second).IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            pending.Progress.Value = 1f;
            // The tick moves together with the progress, because the system is driven by tick
            // changes.
            tick.TickID.Value = 1;
            contexts.HandleDalayedOperations();
            system.Execute();
            Assert.Equal(0, second.CurrentValue);
            Assert.False(second.IsCompleted.Value);
        });
    }

    /// <summary>
    /// Full is 100. The value 99.995 is 0.005 short and counts as full, while 99.98 is 0.02 short
    /// and does not.
    /// </summary>
    [Theory]
    [InlineData(99.995f, true)]
    [InlineData(99.98f, false)]
    public void The_world_ecology_goal_completes_on_the_next_tick_within_a_hundredth_of_full(float worldPoints, bool complete)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var tick = contexts.Game.CreateEntity().AddTickID(0);
            var onTick = contexts.Game.GetGroup().With.TickID.OnTickIDChange();
            var regions = new RegionService(new WorldSettings(), new SeededRandomService(1), new ProjectPendingSettings(), contexts.Game.CreateEntity(),
                contexts.Game.GetGroup().With.GridContent, new AxisService(Axis.Y));
            // The points of the whole world sit on an entity registered under the name World,
            // which has to be in place before the system runs.
            regions.RegisterRegion("World", contexts.Game.CreateEntity().AddEcoPoints(worldPoints));
            var system = new ReachEcologyGoalSystem(contexts, onTick, regions, new FakeScreens());
            var goal = new ReachEcologyGoal("Heal the world", null);
            contexts.Tutorial.CreateEntity().AddTutorialGoal(goal).IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            // Holds for both rows: even 99.995 does not complete the goal until a tick has passed.
            Assert.False(goal.IsCompleted.Value);
            tick.TickID.Value = 1;
            contexts.HandleDalayedOperations();
            system.Execute();
            Assert.Equal(complete, goal.IsCompleted.Value);
        });
    }

    /// <summary>
    /// Project A is implemented in two regions and B in none. If earlier work is included the goal
    /// starts at 1, because A counts once; counting per region would give 2 and complete it. If it
    /// is not included the goal starts at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_many_projects_goal_counts_a_project_already_implemented_in_two_regions_once_only_if_asked(bool included, int startCount)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var (a, b) = (new EcoProjectSettings { title = "A" }, new EcoProjectSettings { title = "B" });
            var projectA = contexts.Game.CreateEntity().AddSettings(a);
            // Both entities target the same project entity, which is what makes them two
            // implementations of one project.
            for (var region = 0; region < 2; region++)
                contexts.Game.CreateEntity().AddTarget(projectA).IsImplemented = true;
            var system = new ResearchMultipleProjectsGoalSystem(contexts, new FakeScreens());
            var goal = new ResearchMultipleProjectsGoal([a, b], 2, "Research both", included, null);
            // Applied before the step exists, so that both implementations are earlier work from
            // the goal's point of view.
            contexts.HandleDalayedOperations();
            var step = contexts.Tutorial.CreateEntity().AddTutorialGoal(goal);
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            Assert.Equal(startCount, goal.CurrentValue);

            // Back from its sub-steps, the step starts again: the goal is shown again but not counted twice.
            step.IsActive = false;
            // The step is switched off and on in two separate rounds, so that the world really
            // passes through the inactive state before the step starts again.
            contexts.HandleDalayedOperations();
            step.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            Assert.Equal(startCount, goal.CurrentValue);
        });
    }

    /// <summary>
    /// The step is marked completed before it becomes active, as a skip would leave it. The goal
    /// must not be shown in that case.
    /// </summary>
    [Fact]
    public void A_goal_step_passed_by_a_skip_shows_nothing()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var runner = new StepRunner(contexts, new GoalAchievementSystem(contexts), new CollectEcoPointsGoalSystem(contexts, screens));
            var step = contexts.Tutorial.CreateEntity().AddTutorialGoal(new CollectEcoPointsGoal(3, "Collect"));
            step.IsCompleted = true;
            step.IsActive = true;
            runner.Execute();
            // The second run catches a goal that would be shown late, once the queued activation
            // has reached every system.
            runner.Execute();
            Assert.Empty(screens.Goals);
        });
    }
}
