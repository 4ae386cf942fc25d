/*
 * Builds a complete core session from settings written in code, with no shipped assets behind it.
 * The constructor makes the entities, groups and scenario, binds them with settings, factories and
 * services into one InjectionScope, installs the systems in CoreSystemOrder, then starts the scope
 * and hooks its Tick to the Update phase. FreshSessionStart takes the place of one system row and
 * creates the starting entities. Scenario, record and settings repeat some values, such as the
 * start points and year, which have to be changed together. Dispose ends the ticking and then the
 * scope.
 */
using System.Drawing;
using KiroEcs;
using Verdance.App.CoreScene;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Clock;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Abilities;
using Verdance.Simulation.Camera;
using Verdance.Simulation.ChainReaction;
using Verdance.Simulation.Clock;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.InitiativeEvents;
using Verdance.Simulation.Map;
using Verdance.Simulation.Organization;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Rewards;
using Verdance.Simulation.Session;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Units;
using Verdance.Simulation.World;
using Verdance.Toolkit;
using static Verdance.App.CoreScene.SystemRow;

namespace Verdance.App.Tests.Session;

/// <summary>
/// A fresh session of a small scenario made in code, composed as a core scene composes one: contexts, the shared entities,
/// groups and collectors, settings, factories, services, every written system in its place of the order, and the runner
/// bound last and ticked once per frame. Two regions share a world whose problems outweigh nature's regeneration, so the
/// session, left alone, runs down. Make it inside a running headless host.
/// </summary>
public sealed class SmokeSession : IDisposable
{
    /// <summary>
    /// Names the world entity's own region, as distinct from Coast and Valley, which lie within it.
    /// </summary>
    public const string WorldName = "Earth";

    /// <summary>
    /// Keeps the Update hook alive until Dispose; while it is held, the host's frames tick the
    /// scope.
    /// </summary>
    private readonly IDisposable frameHook;

    /// <summary>
    /// Works in dependency order: groups need the contexts, collectors need the groups, and the
    /// bindings need Scope. Runtime.Current is read for the time service and the frame hook, so a
    /// host must already be running.
    /// </summary>
    public SmokeSession()
    {
        var contexts = new Contexts();
        Entities = new EntitiesContainer(contexts);
        var groups = Groups = new GroupsContainer(contexts);
        var collectors = new CollectorsContainer(groups);
        var scenario = MakeScenario();
        Scenario = new ScenarioData(scenario, 0, true, false);
        CoreData = FreshRecord(scenario);
        var appSession = new AppSessionData([Scenario], [], 0, 0);
        // The application session points at the same CoreData instance that is bound below, so
        // both routes lead to one record.
        appSession.SpecifiedCoreSession = CoreData;

        Scope = new InjectionScope("Core");
        // The container is given as a delegate that reads Scope when it is called, not as a fixed
        // value.
        var install = new InstallSettings { Container = () => Scope };
        var (world, organization, tick) = (Entities.World, Entities.Organization, Entities.Tick);

        Scope.BindInstance(contexts);
        BindSettings(scenario);
        // Bound by runtime type, because the sequence is typed as FeatureBase and a generic bind
        // would put the features under that one type.
        foreach (var feature in Features())
            Scope.Bind(feature.GetType()).ToInstance(feature);
        // One instance answers for all of its interfaces, so the windows, hints and news counted
        // during the session can be read from Screen.
        Scope.Bind(QuietScreen.Contracts).ToInstance(Screen);
        Scope.BindInstance(CoreData);
        Scope.BindInstance(Scenario);
        Scope.BindInstance(appSession);
        Scope.BindInstance(State);

        // Factories.
        Scope.Bind<EcoEventFactory>().WithInterfaces().WithArguments(organization, groups.EcoEvents);
        Scope.Bind<NegativeEventFactory>().WithArguments(organization);
        Scope.Bind<EcoPointFactory>();
        Scope.Bind<NaturalDisasterFactory>().WithArguments(organization);
        Scope.Bind<EcoIncidentFactory>();
        Scope.Bind<TimeFactory>().WithArguments(tick);
        Scope.Bind<WorldFactory>().WithArguments(world, Entities.Nature);
        Scope.Bind<OrganizationFactory>().WithArguments(world, organization);
        Scope.Bind<EcoElementsFactory>().WithArguments(Entities.Nature);
        // This RandomService is a separate instance from the one bound to IRandomService below.
        Scope.Bind<EcoStatesFactory>().WithArguments(new RandomService(0));
        Scope.Bind<HeadquarterFactory>().WithArguments(groups, organization);
        Scope.Bind<CameraFactory>().WithArguments(Scope, organization, Entities.Camera);
        Scope.Bind<ChainReactionFactory>().WithArguments(Entities.ChainReaction);
        Scope.Bind<ProjectsImplementationsFactory>().WithArguments(organization);
        Scope.Bind<IncidentNodeFactory>();
        Scope.Bind<UnitsFactory>().WithArguments(organization);
        Scope.Bind<UnitNodesFactory>();
        // The empty array is typed, so the factory receives a list of project settings with
        // nothing in it, and the scenario starts without any projects from here.
        Scope.Bind<EcoProjectsFactory>().WithArguments(organization, Array.Empty<EcoProjectSettings?>());
        Scope.Bind<RegionFactory>().WithInterfaces()
            .WithArguments(scenario.EcoProblems, scenario.ExcludedEcoProblemsInTutorial, scenario.ScenarioProblems, !CoreData.state.isTutorialSession);

        // Services.
        Scope.Bind<ITimeService>().ToInstance(new TimeService(Runtime.Current.Time));
        Scope.Bind<IRandomService>().ToInstance(new RandomService(7));
        Scope.Bind<AxisService>().WithArguments(Axis.Y);
        Scope.Bind<RewardService>().WithInterfaces();
        Scope.Bind<RegionService>().WithArguments(organization, groups.GridContents);
        Scope.Bind<EcoProjectService>().WithArguments(organization, groups.ActiveEcoProjects);
        Scope.Bind<CoreAbilityService>().WithInterfaces().WithArguments(organization);
        Scope.Bind<EcoStatisticsService>().WithInterfaces().WithArguments(tick);
        Scope.Bind<NavigationService>().WithInterfaces().WithArguments(organization, world);
        Scope.Bind<NegativeEventService>();
        Scope.Bind<NaturalDisasterService>();
        Scope.Bind<CoreBoostersService>().WithInterfaces().WithArguments(organization);
        Scope.Bind<AnimalCardsService>();

        // Systems, with the session start in its place until the real one is written; the runner last.
        var handles = new CoreSceneHandles(Entities, groups, collectors, State, Scenario, new CoreSignals());
        // Swaps the row at position 8 for FreshSessionStart and passes the other rows through
        // unchanged. Position is what identifies the row, so renumbering CoreSystemOrder means
        // changing both eights here.
        var rows = CoreSystemOrder.Rows(handles).Select(row => row.Position == 8 ? Row(8, typeof(FreshSessionStart)) : row);
        CoreSystemsInstaller.Install(Scope, install, rows, InstallConditions.From(CoreData, scenario));
        Scope.Bind<ContainerToEcsMessagesTransporter>().WithInterfaces().WithArguments(install).Eager();

        // The surfaces are in the scene before the scope starts, so code that looks for them
        // during start-up can find them.
        AddNavigationSurfaces();
        Scope.Start();
        // Hooked after Start, so no frame can tick the scope before it has been started.
        frameHook = Runtime.Current.AddFrameHook(FramePhase.Update, Scope.Tick);
    }

    public InjectionScope Scope { get; }

    public EntitiesContainer Entities { get; }

    public GroupsContainer Groups { get; }

    public CoreData CoreData { get; }

    public ScenarioData Scenario { get; }

    /// <summary>
    /// Created by its initialiser, before the constructor body runs, which is why the constructor
    /// can bind it without assigning it.
    /// </summary>
    public CoreStateProperty State { get; } = new();

    public QuietScreen Screen { get; } = new();

    public void Dispose()
    {
        // The hook goes first; the other way round, a frame could still tick a scope that has been
        // disposed.
        frameHook.Dispose();
        Scope.Dispose();
    }

    /// <summary>
    /// Must run after Scope is assigned, since each setting is bound straight into it. The numbers
    /// are small so that things happen within a short run.
    /// </summary>
    private void BindSettings(ScenarioSettings scenario)
    {
        // A constant curve of 1 leaves whatever it multiplies unchanged, which keeps time and
        // loyalty from bending the other numbers.
        var flat = AnimationCurve.Constant(1f);
        Scope.BindInstance(scenario.World);
        Scope.BindInstance(scenario.EcoElements);
        // Twelve ticks of 0.05 make a year last 0.6 at time scale 1. The 50 years needed before a
        // win come to 600 ticks. StartYear matches the yearID written by FreshRecord.
        Scope.BindInstance(new TimeSettings { TickDuration = 0.05f, TicksInYear = 12, TimeScale = 1f, StartYear = 2020, MinYearsToWin = 50 });
        Scope.BindInstance(new EcoStateSettings
        {
            // A critical mark of 1 lets elements fall to 0, where the world is lost.
            Points = new EcoStateSettings.PointsData { Max = 100, Bad = 30, Critical = 1, Good = 70, Start = 30, Randomization = 0 },
            LowerThreshold = 70,
            UpperThreashold = 90,
            StabilizationSpeed = 0.1f,
            MaxStabity = 1f,
            MaxEcoProblemResultIntensity = 1f,
            ResolvedProglemIntensity = 0.05f,
        });
        Scope.BindInstance(new ChainReactionSettings { ValueOverTime = new CurveFunctionsAsset { Curve = flat }, PositiveRate = 0f, NegativeRate = 0.1f, Threshold = 50f });
        Scope.BindInstance(new DamageSettings { DamageOverTime = new CurveFunctionsAsset { Curve = flat } });
        Scope.BindInstance(new ProjectPendingSettings
        {
            InternalPendingSpeed = 0.1f,
            ExternalPendingSpeed = 0.05f,
            DefaultImplementationCapacity = 2,
            PendingSpeedByLoyalty = new CurveFunctionsAsset { Curve = flat },
            PendingSpeedMultiplier = new CurveFunctionsAsset { Curve = flat },
        });
        // MaxRank 3 goes with the four levels, ranks 0 to 3, that Incident builds; raising it
        // calls for more levels there. IncidentNodes holds an entry for each EcoDirections value,
        // so a newly added direction gets a template too.
        Scope.BindInstance(new EcoIncidentGenerationSettings
        {
            BaseRaiseChance = 0.5f,
            MaxRank = 3,
            MaxIncidentsCount = 4,
            MaxSameDirectionsCount = 2,
            GrowDuration = 6,
            MaxRegionEcoPoints = 100f,
            BaseSolutionSpeed = 0.1f,
            InitiativePointsPerRank = 2,
            MaxInitiativePointsForIncident = 6,
            NodeDistanceRange = new FloatRange(1f, 2f),
            NodeScaleRange = new FloatRange(1f, 1f),
            IncidentTemplate = new GameObject("Incident template"),
            IncidentNodeTemplate = new GameObject("Incident node template"),
            EcoPointTemplate = new GameObject("Eco point template"),
            IncidentNodes = [.. Enum.GetValues<EcoDirections>().Select(d => new EcoIncidentGenerationSettings.EcoIncidentData { EcoDirection = d, Template = new GameObject(d + " incident") })],
        });
        Scope.BindInstance(new EcoEventSettings
        {
            EcoEventTemplate = new GameObject("Eco event template"),
            EcoEventDefaultChance = 0.3f,
            InitiativeEventDefaultChance = 0.2f,
            EcoEventSeconds = 5f,
            InitiativeLifeTime = 5f,
            EcoEventsPerMinute = 6,
            InitiativeEventsPerMinute = 3,
            ReferencedEcoEventsEnabled = false,
        });
        // The first disaster is raised 20 to 30 ticks in, which at 12 ticks a year falls in the
        // second or third year.
        Scope.BindInstance(new NaturalDisasterGenerationSettings
        {
            StartRaiseTick = new IntRange(20, 30),
            TicksToDisaster = 5,
            PauseBetweenDisasters = new IntRange(10, 20),
            MaxDisastersCount = 2,
            DisasterLifeTime = 5f,
            DisasterBubbleTemplate = new GameObject("Disaster bubble template"),
            DisasterSettings =
            [
                new NaturalDisasterSettings { Name = "Flood", WeakDisasterPower = 3, SeverDisasterPower = 6, LoyaltyBonus = 5, InitiativeBonus = 5 },
                new NaturalDisasterSettings { Name = "Fire", WeakDisasterPower = 3, SeverDisasterPower = 6, LoyaltyBonus = 5, InitiativeBonus = 5 },
            ],
        });
        Scope.BindInstance(new EcoUnitsSettings { BaseUnitNodesCount = 2, TravelSpeed = 1f, PreparingSpeed = 1f });
        Scope.BindInstance(new ShipViewSettings());
        Scope.BindInstance(new EcoDirectionSettings
        {
            Values = [.. Enum.GetValues<EcoDirections>().Select(d => new EcoDirectionSettings.EcoDirectionNode { Direction = d })],
        });
        // Settings left at their defaults are bound all the same, so that constructors asking for
        // these types can be served.
        Scope.BindInstance(new LoyaltySettings());
        Scope.BindInstance(new InflationSettings());
        // Ten points, the same as initiativePoints in FreshRecord.
        Scope.BindInstance(new InitiativeGenerationSettings { StartPoints = 10 });
        Scope.BindInstance(new RewardsSettings());
        Scope.BindInstance(new CoreBoostersSettings());
        Scope.BindInstance(new AnimalCardsDropSettings());
    }

    /// <summary>
    /// Builds the array and enables the features before returning it, so the caller gets finished
    /// objects and binds these same instances. A feature missing from the list is neither enabled
    /// nor bound.
    /// </summary>
    private static IEnumerable<FeatureBase> Features()
    {
        FeatureBase[] features =
        [
            new CameraNavigationFeature(), new EcoEventFeature(), new EcoIncidentFeature(), new EcoIncidentUIFeature(),
            new EcoInfluenceFeature(), new EcoUnitUIFeature(), new ExtraEcoEventsGenerationFeature(), new ExtraInitiativePickupFeature(),
            new FastForwardFeature(), new InitiativeAccumulationFeature(), new InitiativePickupFeature(), new LoyaltyFeature(),
            new MovablesFeature(), new MovablesSpawnRandomizationFeature(), new NaturalDisastersFeature(), new ReferencedEcoEventsFeature(),
            new TimeManagementFeature(), new UnitFreeMovementFeature(),
        ];
        foreach (var feature in features)
            feature.Enabled.Value = true;
        return features;
    }

    /// <summary>
    /// Spill is the problem both regions share. If it is the one left out, Coast keeps Logging and
    /// Valley keeps Smog; if another is left out, Spill remains in both. The settings objects are
    /// shared by reference between problems, regions and the scenario lists, so they should be
    /// created once and reused, not copied.
    /// </summary>
    private static ScenarioSettings MakeScenario()
    {
        // Regeneration is 0.2, while the problems below influence their element with 1 point each.
        // Narrowing that gap would slow the fall that ends the session.
        var forest = new EcoElementSettings { Name = "Forest", Directions = [EcoDirections.Earth, EcoDirections.Animals], RegenerationSpeed = 0.2f };
        var sea = new EcoElementSettings { Name = "Sea", Directions = [EcoDirections.Water], RegenerationSpeed = 0.2f };
        var flat = new CurveFunctionsAsset { Curve = AnimationCurve.Constant(1f) };
        var smog = new EcoProblemSettings
        {
            Name = "Smog",
            IntencityOverTime = flat,
            Influences = [new EcoInfluence { Element = forest, Points = 1f }],
            hasIncident = true,
            Incident = Incident(EcoDirections.Earth, false, forest),
        };
        var spill = new EcoProblemSettings
        {
            Name = "Spill",
            IntencityOverTime = flat,
            Influences = [new EcoInfluence { Element = sea, Points = 1f }],
            hasIncident = true,
            Incident = Incident(EcoDirections.Water, true, sea),
        };
        var logging = new EcoProblemSettings { Name = "Logging", IntencityOverTime = flat, Influences = [new EcoInfluence { Element = forest, Points = 1f }] };
        var coast = Region("Coast", 0f);
        var valley = Region("Valley", 40f);
        return new ScenarioSettings
        {
            Name = "Smoke",
            World = new WorldSettings { RegionName = WorldName, Regions = [coast, valley] },
            EcoElements = new EcoElementsSettings { Elements = [forest, sea] },
            EcoProblems =
            [
                new EcoProblemDestributionData { Region = coast, Problems = [Problem(spill), Problem(logging)] },
                new EcoProblemDestributionData { Region = valley, Problems = [Problem(smog), Problem(spill)] },
            ],
            // A new game leaves out at most one of the scenario's own problems, and each region keeps one whichever it is.
            ScenarioProblems = [smog, spill, logging],
        };
    }

    /// <summary>
    /// The level list is built for ranks 0 to 3, which fits MaxRank in the incident settings.
    /// </summary>
    private static EcoIncidentSettings Incident(EcoDirections direction, bool movable, EcoElementSettings harmed) => new()
    {
        Direction = direction,
        IsMovable = movable,
        WorkersForSolving = 1,
        MapContentView = new GameObject(direction + " incident node"),
        Influeces = [new EcoInfluence { Element = harmed, Points = 0.5f }],
        Levels = [.. Enumerable.Range(0, 4).Select(rank => new EcoIncidentSettings.EcoEnemyLevelData { Title = "Rank " + rank })],
    };

    // The map's two surfaces over the regions' squares: land cells walk on area 0, sea cells on area 1.
    private static void AddNavigationSurfaces()
    {
        const int width = 80, depth = 40;
        foreach (var (name, area) in new[] { ("Land_NavMeshSurface", (byte)0), ("Water_NavMeshSurface", (byte)1) })
        {
            var cells = new byte[width * depth];
            // The column is i % width; dividing by 20 gives its strip, and the strip's parity
            // gives its area. Cell 105 is column 25, strip 1, so it is sea. Land covers columns
            // 0–19 and 40–59, sea 20–39 and 60–79, which matches the rectangles made by Region for
            // x of 0 and 40.
            for (var i = 0; i < cells.Length; i++)
                cells[i] = (i % width / 20 % 2 == area) ? area : NavGrid.NotWalkable;
            var surface = new GameObject(name).AddComponent<NavSurface>();
            surface.Grid = new NavGrid(System.Numerics.Vector2.Zero, width, depth, 1f, cells);
            // The mask has one bit per area: 1 for land, 2 for sea.
            surface.AreaMask = 1 << area;
        }
    }

    /// <summary>
    /// Returns a new EcoProblem on each call, so the two regions with Spill share its settings but
    /// not the problem object.
    /// </summary>
    private static EcoProblem Problem(EcoProblemSettings settings) => new() { Settings = settings, Intensity = 0.8f };

    // Land on the left of the region's square, sea on the right.
    private static RegionSettings Region(string name, float x)
    {
        var region = new RegionSettings { RegionName = name };
        region.Areas.Land.Add(new RectangleF(x, 0f, 20f, 40f));
        region.Areas.Water.Add(new RectangleF(x + 20f, 0f, 20f, 40f));
        return region;
    }

    /// <summary>A new game's record with its regions filled as the composition fills them, every element at the start points.</summary>
    private static CoreData FreshRecord(ScenarioSettings scenario)
    {
        var record = new CoreData();
        var state = record.state;
        state.scenarioID = scenario.Name;
        state.difficulty = Difficulties.Medium;
        // Both names start as the world's own name, so neither Coast nor Valley is marked as
        // headquarter in the record.
        state.headquarter = state.selectionTarget = scenario.World.RegionName;
        state.initiativePoints = 10;
        state.yearID = 2020;
        foreach (var region in scenario.World.Regions)
        {
            state.regions.Add(new CoreStateData.Region
            {
                name = region.RegionName,
                ecoElements = [.. scenario.EcoElements.Elements.Select(e => new CoreStateData.EcoElement { name = e.Name, ecoPoints = 30f })],
            });
        }
        return record;
    }

    /// <summary>
    /// The session start's factory steps for a fresh record, which has nothing to restore: clock, organisation, world,
    /// chain reaction, projects, headquarter and camera, in that order.
    /// </summary>
    public sealed class FreshSessionStart(
        NaturalDisasterService disasters,
        TimeFactory time,
        OrganizationFactory organization,
        WorldFactory world,
        ChainReactionFactory chainReaction,
        EcoProjectsFactory projects,
        HeadquarterFactory headquarter,
        CameraFactory camera) : SystemEcs, Iinitializable
    {
        public void Initialize()
        {
            // The disaster service is initialised before any factory runs. OrganizationFactory
            // then comes ahead of the project, headquarter and camera factories, which were given
            // the same organization entity as an argument; moving it behind them would let them
            // work on an entity it has not yet handled.
            disasters.Initialize();
            time.Create();
            organization.Create();
            world.Create();
            chainReaction.Create();
            projects.Create();
            headquarter.Create();
            camera.Create();
        }
    }
}
