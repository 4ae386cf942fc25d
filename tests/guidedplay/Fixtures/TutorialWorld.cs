/*
 * Sets up a small tutorial session for tests. The constructor builds the entity world, the
 * settings, the project service and the systems, and initializes them through one StepRunner. A
 * test then calls Frame to move time on and reads Steps, Active or the fake screens to see the
 * outcome. The systems share one Contexts, so a change made by one reaches those that run after
 * it.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Interface;
using Verdance.GuidedPlay.Tutorial.Session;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;

namespace Verdance.GuidedPlay.Tests.Fixtures;

/// <summary>
/// A tutorial session without the rest of the game: the flow, the skip and the session and input steps over fake screens,
/// with a tick entity and two feature switches. Build inside a running engine.
/// </summary>
public sealed class TutorialWorld
{
    public readonly Contexts Contexts = new();
    public readonly FakeScreens Screens = new();
    public readonly CoreData CoreData = new();
    public readonly LoyaltyFeature Loyalty = new();
    public readonly EcoEventFeature Events = new();
    public readonly GameEntity Tick;
    public readonly EcoProjectService Projects;
    public readonly TutorialFlowSystem Flow;
    private readonly StepRunner runner;

    /// <summary>
    /// The saved step index is stored in CoreData before the flow is built, so that the flow can
    /// start from it.
    /// </summary>
    public TutorialWorld(IEnumerable<TutorialStepData> steps, int savedMainStep = 0)
    {
        CoreData.state.isTutorialEnabled.Value = true;
        CoreData.state.TutorialMainStepIndex = savedMainStep;
        // One entity carries the tick, the time scale and the year, and both time systems below
        // receive it. Its year 2020 agrees with the StartYear given to ChangeTimeScaleSystem.
        Tick = Contexts.Game.CreateEntity().AddTickID(0).AddTimeScale(1f).AddYearID(2020).AddLocalTickID(0);
        var organization = Contexts.Game.CreateEntity();
        Projects = NewProjects(Contexts, organization);
        // A click delay of zero spares the tests from waiting between clicks.
        var settings = new TutorialSettings { IsEnabled = true, ClickDelayMilliseconds = 0, Steps = [.. steps] };
        Flow = new TutorialFlowSystem(Contexts, settings, CoreData, organization, windows: Screens);
        // The argument order is the run order. The flow comes first, so the systems after it can
        // act in the same frame on a step it has just made active.
        runner = new StepRunner(Contexts,
            Flow,
            new FeatureSystem(Contexts, [Loyalty, Events]),
            new LockUserInerfaceSystem(Contexts, organization, Screens, Screens),
            new WaitForTicksSystem(Contexts, Tick),
            new ChangeTimeScaleSystem(Contexts, Tick, new TimeSettings { StartYear = 2020, TicksInYear = 12 }),
            new ForceTutorialSkipSystem(Contexts),
            new ClickOnScreenSystem(Contexts, settings, Screens),
            new OverlaySystem(Contexts, Screens),
            new LockEcoProjectSystem(Contexts, Projects));
        runner.Initialize();
    }

    /// <summary>
    /// Read from the flow on every use and sorted by ID, so tests do not depend on the order inside
    /// the group.
    /// </summary>
    public IEnumerable<TutorialEntity> Steps => Flow.Steps.AsEnumerable().OrderBy(s => s.ID);

    /// <summary>
    /// Throws when no step or more than one has the name, so a test needs unique names for the
    /// steps it looks up.
    /// </summary>
    public TutorialEntity Step(string name) => Steps.Single(s => s.Name.Value == name);

    public string[] Active => [.. Steps.Where(s => s.IsActive).Select(s => s.Name.Value!)];

    /// <summary>One frame: the engine's update (watches, timers), then the systems.</summary>
    public void Frame(HeadlessHost host, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The engine goes first, so a timer that ends in this frame is already visible to the
            // systems.
            host.Step();
            host.Run(runner.Execute);
        }
    }

    /// <summary>The session's project service over the given contexts, with nothing else of the map behind it.</summary>
    public static EcoProjectService NewProjects(Contexts contexts, GameEntity organization, float inflation = 0f)
    {
        // The same settings object goes to the regions and to the project service, which keeps the
        // two in agreement.
        var world = new WorldSettings();
        // The fixed seed makes the random service repeatable from run to run.
        var regions = new RegionService(world, new SeededRandomService(1), new ProjectPendingSettings(), organization,
            contexts.Game.GetGroup().With.GridContent, new AxisService(Axis.Y));
        return new EcoProjectService(organization, contexts.Game.GetGroup().With.EcoProject.With.Active, new TimeSettings(),
            new MovablesFeature(), regions, new LoyaltySettings(), new InflationSettings { InflationRate = inflation }, world);
    }

    /// <summary>
    /// Makes a step that asks for a click on the screen, with optional nested steps.
    /// </summary>
    public static TutorialStepData Click(string name, params TutorialStepData[] subSteps) => new() { Name = name, ClickOnScreen = true, Steps = [.. subSteps] };
}
