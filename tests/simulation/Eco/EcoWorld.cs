/*
 * Supplies the fixture on which the ecology and project tests run. Play opens a headless host and
 * builds the world inside it; tests then add regions, elements, problems and projects through the
 * Add methods, and must call Flush, or play a tick, before groups reflect them. PlayTick advances
 * the clock and hands over to PlayFrame, which executes the given systems in argument order.
 * Services hold the same settings objects that the fields expose, so a test can still change a
 * value such as the inflation rate after construction.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Abilities;
using Verdance.Simulation.Map;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Tests.Fixtures;
using Verdance.Simulation.Units;

namespace Verdance.Simulation.Tests.Eco;

/// <summary>
/// A small session world built in code: the singleton entities, the shared groups and collectors the rules read, element
/// kinds, regions with elements and problems, and the services, all over real contexts. Regions "North" (the headquarter)
/// and others are added by each test.
/// </summary>
public sealed class EcoWorld
{
    /// <summary>
    /// Being a constant, it can serve in test attributes. It names the world settings, whereas the
    /// world entity itself carries no region name.
    /// </summary>
    public const string WorldName = "Earth";

    public readonly Contexts Contexts = new();
    public readonly GameEntity World, Organization, Tick, ChainReaction;
    /// <summary>
    /// Region and world elements differ by one component: those with a RegionName fall in the first
    /// group, those without in the second, and EcoElements holds both.
    /// </summary>
    public readonly GameGroup Regions, EcoElements, RegionEcoElements, WorldEcoElements, EcoStates, EcoInfluences;
    /// <summary>
    /// ActiveConsumables leaves out expired projects, so a project drops out when its year ends and
    /// returns once a renewal has cleared the flag and operations are flushed.
    /// </summary>
    public readonly GameGroup EcoProblems, ActiveEcoProjects, ActiveConsumables, Ticks, GridContents;
    /// <summary>
    /// Gathers changes of the clock's TickID for the systems that act once per tick.
    /// </summary>
    public readonly GameCollector OnTick;

    /// <summary>
    /// Soil and Rivers regenerate, Rock does not. The ecology tests depend on this contrast, since
    /// an element with zero regeneration is left out of the region minimum and the eco-state
    /// average.
    /// </summary>
    public readonly EcoElementSettings Soil = Kind("Soil", 1f);
    public readonly EcoElementSettings Rivers = Kind("Rivers", 1f);
    public readonly EcoElementSettings Rock = Kind("Rock", 0f);

    public readonly WorldSettings WorldSettings = new() { RegionName = WorldName };
    /// <summary>
    /// Both curves are constant at 1, so they give the same factor whatever input they are read
    /// with.
    /// </summary>
    public readonly ProjectPendingSettings PendingSettings = new()
    {
        InternalPendingSpeed = 0.25f,
        ExternalPendingSpeed = 0.25f,
        DefaultImplementationCapacity = 2,
        PendingSpeedByLoyalty = Curve(1f),
        PendingSpeedMultiplier = Curve(1f),
    };
    /// <summary>
    /// Tests count this year out by hand: 12 ticks to expiry, and 12 on a project's TickID after
    /// renewal.
    /// </summary>
    public readonly TimeSettings TimeSettings = new() { TicksInYear = 12 };
    /// <summary>
    /// The chain reaction test creates its problems at 0.9, well above this limit, so that they
    /// count as unresolved.
    /// </summary>
    public readonly EcoStateSettings EcoStateSettings = new() { ResolvedProglemIntensity = 0.25f };
    public readonly InflationSettings InflationSettings = new();
    public readonly LoyaltySettings LoyaltySettings = new() { RegionalProjectsLoyalty = 50f };
    public readonly EcoUnitsSettings UnitsSettings = new() { BaseUnitNodesCount = 3 };
    public readonly MovablesFeature MovablesFeature = new();
    public readonly EcoInfluenceFeature InfluenceFeature = new();
    public readonly CoreData CoreData = new();

    public readonly RegionService RegionService;
    public readonly EcoProjectService ProjectService;
    public readonly EcoStatisticsService Statistics;
    public readonly CoreAbilityService Abilities;
    public readonly ProjectsImplementationsFactory ImplementationsFactory;
    public readonly UnitsFactory UnitsFactory;
    public readonly UnitNodesFactory UnitNodesFactory;

    private readonly CollectingLogSink log;

    /// <summary>
    /// Private, so a world comes into being through Play alone, inside a running host.
    /// </summary>
    private EcoWorld(CollectingLogSink log)
    {
        this.log = log;
        var game = Contexts.Game;
        World = game.CreateEntity();
        Organization = game.CreateEntity();
        Tick = game.CreateEntity();
        ChainReaction = game.CreateEntity();

        // Groups are defined before components are added, and the flush that closes the
        // constructor settles the singletons into them before a test starts.
        EcoStates = game.GetGroup().With.EcoState.With.EcoPoints;
        EcoElements = game.GetGroup().With.EcoElement.With.EcoPoints;
        RegionEcoElements = game.GetGroup().With.EcoElement.With.EcoPoints.With.RegionName;
        WorldEcoElements = game.GetGroup().With.EcoElement.With.EcoPoints.Without.RegionName;
        EcoProblems = game.GetGroup().With.EcoProblem.With.Intensity;
        EcoInfluences = game.GetGroup().With.EcoInfluence.With.EcoPoints.With.Durable.With.Active;
        Ticks = game.GetGroup().With.TickID.With.LocalTickID.With.YearID;
        ActiveConsumables = game.GetGroup().With.Consumable.With.Active.Without.Expired;
        ActiveEcoProjects = game.GetGroup().With.EcoProject.With.Active;
        Regions = game.GetGroup().With.RegionName.With.InitiativePointsSpeed;
        GridContents = game.GetGroup().With.GridContent.Without.Destroyed;
        OnTick = Ticks.OnTickIDChange();

        Tick.AddTickID(0);
        Tick.AddLocalTickID(0);
        Tick.AddYearID(0);
        // Names the headquarter before a region exists. A test that needs the region itself, for
        // instance to gather units, has to add it.
        Organization.AddHeadquarter(true, "North");
        // Starts with no points, so a test with a price or a consumption to pay has to set the
        // amount first.
        Organization.AddInitiativePoints(0, 0f);
        Organization.AddActivatedEcoProjects(new KiroList<GameEntity>());
        Organization.AddModifiers(ModifiersData.CreateForNewSession());
        World.AddEcoPoints(0f);
        World.AddDifference(0f);
        World.AddLoyalty(0f);
        World.AddEcoStability(0f);
        World.AddEcoElements(new KiroList<GameEntity>());
        ChainReaction.AddEcoInfluences(new KiroList<GameEntity>());
        ChainReaction.AddEcoPoints(0f);
        // Turned on here for the influence system, while MovablesFeature stays off until a test
        // enables it.
        InfluenceFeature.Enabled.Value = true;

        // Services are built in order of dependency: the region service goes into the project,
        // statistics, unit and ability services, and the ability service also takes the project
        // and statistics services. Moving one ahead of what it needs would pass it a field that is
        // still null.
        RegionService = new RegionService(WorldSettings, new MidpointRandom(), PendingSettings, Organization, GridContents, new AxisService(Axis.Y));
        ProjectService = new EcoProjectService(Organization, ActiveEcoProjects, TimeSettings, MovablesFeature, RegionService,
            LoyaltySettings, InflationSettings, WorldSettings);
        Statistics = new EcoStatisticsService(Tick, Contexts, EcoStateSettings, RegionService);
        Statistics.Initialize();
        var unitViews = new BareUnitViews();
        UnitNodesFactory = new UnitNodesFactory(Contexts, RegionService, unitViews);
        UnitsFactory = new UnitsFactory(Contexts, Organization, RegionService, UnitsSettings, new MovablesSpawnRandomizationFeature(),
            UnitNodesFactory, unitViews);
        Abilities = new CoreAbilityService(Organization, Contexts, Statistics, UnitsSettings, RegionService, ProjectService,
            UnitNodesFactory);
        Abilities.Initialize();
        ImplementationsFactory = new ProjectsImplementationsFactory(Organization, Contexts, RegionService);
        Flush();
    }

    /// <summary>Runs a test inside a headless engine; an error the test did not expect fails it.</summary>
    public static void Play(Action<EcoWorld> test)
    {
        // The world is constructed within Run, so its constructor already has the engine around
        // it. It shares the host's log, against which expected errors are matched.
        using var host = new HeadlessHost();
        host.Run(() => test(new EcoWorld(host.Log)));
    }

    public void ExpectError(string fragment) => log.Expect(fragment);

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the errors logged up to that point.
    /// </summary>
    public IEnumerable<string> Errors => log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>
    /// Static because the initialisers of Soil, Rivers and Rock use it, and field initialisers
    /// cannot call instance members.
    /// </summary>
    public static EcoElementSettings Kind(string name, float regeneration) =>
        new() { Name = name, AssetName = name, RegenerationSpeed = regeneration, Directions = [EcoDirections.Earth] };

    /// <summary>
    /// Gives the same value at any time, which lets a test predict a curve-driven result without
    /// knowing where on the curve it is read.
    /// </summary>
    public static CurveFunctionsAsset Curve(float value) => new() { Curve = AnimationCurve.Constant(value) };

    /// <summary>
    /// Applies the operations queued on the contexts. Group membership, and with it the project
    /// price, changes here and not when a flag is set.
    /// </summary>
    public void Flush() => Contexts.HandleDalayedOperations();

    /// <summary>Plays one frame in which the clock ticks: each system runs with the queued operations applied after it.</summary>
    public void PlayTick(params IExecutable[] systems)
    {
        // The clock moves and pending operations are applied before the first system runs, so
        // changes a test queued beforehand are already visible to it.
        Tick.TickID.Value++;
        Flush();
        PlayFrame(systems);
    }

    /// <summary>Plays one frame without a tick; the tick collector is emptied at its end, as the housekeeping does.</summary>
    public void PlayFrame(params IExecutable[] systems)
    {
        foreach (var system in systems)
        {
            system.Execute();
            Flush();
        }

        // Without this, a following frame with no tick would still find the old tick in the
        // collector, and rules meant for ticks would run again.
        OnTick.Clear();
    }

    /// <summary>
    /// Loyalty is stored as given, without clamping; one test passes 130 to go beyond the scale.
    /// </summary>
    public GameEntity AddRegion(string name, float loyalty = 100f)
    {
        var settings = new RegionSettings { RegionName = name, AssetName = name };
        WorldSettings.Regions.Add(settings);
        var region = Contexts.Game.CreateEntity();
        region.AddRegionName(name);
        region.AddSettings(settings);
        region.AddPosition(System.Numerics.Vector2.Zero);
        // This component, even at zero speed, separates regions in the Regions group from elements
        // and problems, which may carry a RegionName as well.
        region.AddInitiativePointsSpeed(0f, 0);
        region.AddEcoElements(new KiroList<GameEntity>());
        region.AddEcoProblems(new KiroList<GameEntity>());
        region.AddImplementations(new KiroList<GameEntity>());
        region.AddEcoPoints(0f);
        region.AddDifference(0f);
        region.AddLoyalty(loyalty);
        // Registration puts the region in the service under its name at once, ahead of the flush
        // that brings it into the Regions group.
        RegionService.RegisterRegion(name, region);
        return region;
    }

    /// <summary>An element of the kind in the region (or the world, which has no region name).</summary>
    public GameEntity AddElement(GameEntity owner, EcoElementSettings kind, float points, int min = 0, int max = 100)
    {
        var element = Contexts.Game.CreateEntity();
        element.IsEcoElement = true;
        element.AddSettings(kind);
        element.AddEcoPoints(points);
        // Previous and current points start equal with a difference of 0, so a difference seen
        // after a tick stems from the systems played.
        element.AddPrevEcoPoints(points);
        element.AddDifference(0f);
        element.AddEcoPointsRange(min, max);
        element.AddName(kind.Name);
        // An element of the world stays without a region name, which is the mark that sorts it
        // into WorldEcoElements.
        if (owner.HasRegionName)
            element.AddRegionName(owner.RegionName.Value);
        owner.EcoElements.List!.Add(element, true);
        return element;
    }

    /// <summary>A problem of the kind in the region, pulling on the given element kinds.</summary>
    public GameEntity AddProblem(GameEntity region, EcoProblemSettings kind, float intensity)
    {
        var problem = Contexts.Game.CreateEntity();
        problem.IsEcoProblem = true;
        problem.AddRegionName(region.RegionName.Value);
        // A fresh settings object wraps the shared kind, so problems of one kind can differ in
        // intensity; the component added next starts at the same value.
        problem.AddSettings(new EcoProblem { Intensity = intensity, Settings = kind });
        problem.AddIntensity(intensity);
        region.EcoProblems.List!.Add(problem, true);
        problem.AddEcoInfluences(new KiroList<GameEntity>());
        return problem;
    }

    public static EcoProblemSettings ProblemKind(string name, params EcoInfluence[] influences) =>
        new() { Name = name, AssetName = name, Influences = [.. influences], IntencityOverTime = Curve(1f) };

    /// <summary>A project entity as the project tree builds it.</summary>
    public GameEntity AddProject(EcoProjectSettings settings, GameEntity? parent = null)
    {
        // The factory is made anew for each call, but projects land in the shared ProjectService,
        // from which the result is read back. If the settings were registered before, the earlier
        // project is returned. Child settings get their entities in the same call.
        var factory = new EcoProjectsFactory(Organization, [], Contexts, ProjectService, ImplementationsFactory, RegionService, TimeSettings, CoreData);
        factory.CreateProjectRecursive(settings, parent);
        return ProjectService.Get(settings)!;
    }

    /// <summary>
    /// Makes settings alone, with no entity or registry entry. Without a region the project belongs
    /// to the world, which keeps regional access open, and a base price of 0 spares the test from
    /// setting points.
    /// </summary>
    public EcoProjectSettings ProjectSettings(string title, RegionBaseSettings? region = null, int price = 0) =>
        new() { title = title, AssetName = title, RegionSettings = region ?? WorldSettings, Price = price };

    public RegionSettings SettingsOf(GameEntity region) => region.Settings<RegionSettings>()!;

    /// <summary>Always the middle of the range, so random offsets vanish from symmetric ranges.</summary>
    private sealed class MidpointRandom : TestRandom
    {
        /// <summary>
        /// For example, the range -3 to 3 gives 0, and 2 to 4 gives 3.
        /// </summary>
        public override float Float(float min, float max) => (min + max) / 2f;
    }
}
