/*
 * Activates steps in bare Contexts, executes their systems, then ends or replaces the steps and
 * executes again to see what is left behind. The second Execute is essential, because that is when
 * the systems meet a step that is no longer active. One test covers the input mask and the squads'
 * speed, the other the handing over of a world marker.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Tests.Fixtures;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Interface;
using Verdance.GuidedPlay.Tutorial.Map;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tests.Tutorial;

/// <summary>What a step takes while it runs (input, the squads' speed, its marker in the world) it gives back, or hands on, when it ends, however early.</summary>
public class StepEndTests
{
    [Fact]
    public void A_click_inside_the_delay_and_a_step_left_midway_give_back_input_and_the_squads_speed()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var screens = new FakeScreens();
            var element = new GameObject("Projects", new RectTransform());
            var button = element.AddComponent<Button>();
            var registry = new UIregistry();
            registry.Register("Core.Projects", new UIregistry.Node("Core.Projects", element));
            // The step writes its 3 into this settings object in place of the 1, so a speed that
            // was not put back would outlast the step.
            var units = new EcoUnitsSettings { TravelSpeed = 1f };
            // The unit exists before the step starts, and its rank goes from 1 to 5 in the same
            // pass that raises the speed.
            var unit = contexts.Game.CreateEntity();
            unit.IsEcoUnit = true;
            unit.AddRank(1);
            unit.AddDestination(0f, Vector2.Zero, Vector2.One);
            var click = contexts.Tutorial.CreateEntity().AddClickOnUIElement("Core.Projects", false, false, null).AddDisposables([]);
            var solve = contexts.Tutorial.CreateEntity().AddSolveIncident(3f).AddDisposables([]);
            var runner = new StepRunner(contexts,
                new ClickOnUIElementSystem(contexts, contexts.Game.CreateEntity(), null!, new TutorialSettings { ClickDelayMilliseconds = 600 }, registry, screens, screens, screens),
                new SolveIncidentSystem(contexts, units));
            runner.Initialize();

            click.IsActive = true;
            solve.IsActive = true;
            contexts.HandleDalayedOperations();
            runner.Execute();
            Assert.True(screens.Masked);
            Assert.Equal(3f, units.TravelSpeed);
            Assert.Equal(5, unit.Rank.Value);

            // A quick click, well inside the delay, and a step ended without its incident solved.
            button.Press();
            // The press completes the step in this flush, before the systems execute again.
            contexts.HandleDalayedOperations();
            Assert.True(click.IsCompleted);
            // The incident step is only made inactive and never completed, so giving back the
            // speed must depend on the step being left, not on its success.
            click.IsActive = false;
            solve.IsActive = false;
            contexts.HandleDalayedOperations();
            runner.Execute();
            Assert.False(screens.Masked);
            Assert.Equal(1f, units.TravelSpeed);
        });
    }

    [Fact]
    public void A_world_marker_followed_by_another_leaves_the_second_standing()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var contexts = new Contexts();
            var first = contexts.Tutorial.CreateEntity().AddWorldOverlay(TutorialTemplate.Holder("A", _ => new GameObject("Marker A"))).AddDisposables([]);
            var second = contexts.Tutorial.CreateEntity().AddWorldOverlay(TutorialTemplate.Holder("B", _ => new GameObject("Marker B"))).AddDisposables([]);
            // The link to the next step mirrors the order in which the flow will activate them.
            first.AddNext(second);
            var system = new WorldOverlaySystem(contexts);
            first.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();

            // The flow's move: the first completes and leaves, the second starts, all seen in one pass.
            first.IsCompleted = true;
            first.IsActive = false;
            second.IsActive = true;
            contexts.HandleDalayedOperations();
            system.Execute();
            contexts.HandleDalayedOperations();
            // The old marker's removal and the new one's arrival fall in the same Execute, so
            // clearing up after A could take B along. Both are checked: B is the only marker
            // shown, and its object has not been destroyed.
            var shown = Assert.Single(system.Shown);
            Assert.Equal("Marker B", shown.Name);
            Assert.False(shown.IsDestroyed);
        });
    }
}
