using System.Drawing;
using KiroEcs;
using Verdance.App.Composition;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Shared;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.View;
using Verdance.View.Map;

namespace Verdance.App.Tests.Session;

/// <summary>
/// The whole game over settings made in code: one scenario of two regions whose problems outweigh nature's regeneration, so
/// a session left alone runs down; its world scene holds only the map's two navigation surfaces. Start it inside a headless
/// host and reach its scenes' containers as the game composed them.
/// </summary>
public static class TestGame
{
    public const string ScenarioName = "Smoke";
    public const string WorldName = "Earth";

    /// <summary>The baked world map of the content folder, read once and shared by every test's game, as the game may.</summary>
    public static readonly Lazy<WorldMap> Map = new(() => WorldMap.Build(WorldMapSource.Load(Path.Combine(GameContent.FindFolder(), "map", "world.json"))));

    public static void Start(HeadlessHost host) => host.Run(() => GameEntry.Start(host.Runtime, Assets(), scenario => WorldScene.Build(Map.Value!, scenario.World.Regions)));

    /// <summary>
    /// A new session of the first scenario as the game ships it, from the lobby, with the headquarter chosen as its marker
    /// does; the container of its core scene.
    /// </summary>
    public static InjectionScope StartShippedSession(HeadlessHost host, string headquarter)
    {
        // As the game starts: the menu on the settings while the map still builds.
        Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.LoadBeforeMap())), "the content did not start");
        var lobby = StepUntilScene(host, SceneNames.Lobby);
        host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
        var core = StepUntilScene(host, SceneNames.Core);
        ChooseHeadquarter(host, core, headquarter);
        return core;
    }

    /// <summary>The container of a loaded scene, once that scene runs it.</summary>
    public static InjectionScope? Scope(HeadlessHost host, string scene) => host.Run(() =>
        host.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<SceneContext>()?.Container);

    public static AppSessionData AppData(HeadlessHost host) => host.Run(() => ProjectContext.Get().Resolve<AppSessionData>());

    /// <summary>Steps until the scene runs its container; fails when it never does.</summary>
    public static InjectionScope StepUntilScene(HeadlessHost host, string scene, int maxFrames = 300, bool untilPlayable = true)
    {
        Assert.True(host.StepUntil(() => Scope(host, scene) is { IsStarted: true }, maxFrames), $"the {scene} scene never ran its container");
        // A player can only reach the new scene once the loading panel has faded away from over it.
        if (untilPlayable)
            Assert.True(host.StepUntil(() => host.Run(() => UI.Scenes.LoadingPanel.Current is not { } panel || !panel.fadeCanvasGroup.BlocksRaycasts), maxFrames), "the loading panel never faded out");
        return Scope(host, scene)!;
    }

    /// <summary>Steps the frames as a player who closes whatever pops up over the game screen.</summary>
    public static void StepClosingPopups(HeadlessHost host, InjectionScope core, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            CloseAnyPopup(host, core);
        }
    }

    /// <summary>What a player does with a window that pops up over the game screen: reads it and closes it.</summary>
    public static void CloseAnyPopup(HeadlessHost host, InjectionScope core) => host.Run(() =>
    {
        var screens = core.Resolve<ICoreScreens>();
        if (screens.IsPopupInFront)
            screens.CloseCurrent();
    });

    /// <summary>
    /// What the headquarter marker does at its second tap: the proposed region is confirmed and the game screen opens.
    /// </summary>
    public static void ChooseHeadquarter(HeadlessHost host, InjectionScope core, string region) => host.Run(() =>
    {
        var organization = core.Resolve<EntitiesContainer>().Organization;
        organization.Headquarter.region = region;
        organization.Headquarter.isAccept = true;
        core.Resolve<ICoreScreens>().Show(CoreScreen.Game);
    });

    public static ProjectAssets Assets()
    {
        // A one-row text table, so that the texts load without the content folder: set for the game being made, which
        // leaves the texts of other games in the process alone.
        LocalizationManager.LoadTable = () => LocalizationData.ReadCsv("Key,English,Russian\nUI.Ok,Ok,Хорошо\n");
        var scenario = MakeScenario();
        var core = CoreSettings();
        return new ProjectAssets(
            new ProjectUISettings { TechnicalWindows = new TechnicalWindows(), SoundSettings = new UISoundSettings { MenuMusic = new AudioClip("Menu", new float[4410], 1, 44100) } },
            new ExternalServicesSettings(),
            new MonetizationSettings { RewardsPerDay = 2, StartInitiativePacksCount = 1 },
            new CoreBoostersSettings(),
            core,
            new LobbySettings { UI = new LobbyUISettings() },
            new DebugSettings(),
            new ScenarioFlowSettings { Scenarios = [scenario] },
            new AnimalCardsSettings(),
            new PartnerhipSettings(),
            core.Time)
        {
            Mediation = new MediationSettings { AndroidAppKey = "test" },
        };
    }

    private static CoreSettings CoreSettings()
    {
        var flat = AnimationCurve.Constant(1f);
        var english = new FontNode { language = "en", languageName = "English" };
        var russian = new FontNode { language = "ru", languageName = "Russian" };
        var level = new DifficultyLevelData
        {
            Difficulty = Difficulties.Easy,
            DamageOverTime = new CurveFunctionsAsset { Curve = flat },
            PendingSpeedMultiplier = new CurveFunctionsAsset { Curve = flat },
            StartInitiativePoints = 10,
            StartEcoPoints = 30,
            IncidentRaiceChance = 0.5f,
            MaxIncidentsCount = 4,
            MaxIncidentRank = 3,
            IncidentMaxSameDirectionsCount = 2,
            IncidentStartRaiseTick = 0,
            PauseBetweenDisasters = new IntRange(10, 20),
            MaxDisastersCount = 2,
        };
        return new CoreSettings
        {
            CoreUI = new CoreUISettings(),
            Time = new TimeSettings { TickDuration = 0.05f, TicksInYear = 12, TimeScale = 1f, StartYear = 2020, MinYearsToWin = 50 },
            EcoState = new EcoStateSettings
            {
                // A critical mark of 1 lets elements fall to 0, where the world is lost.
                Points = new EcoStateSettings.PointsData { Max = 100, Bad = 30, Critical = 1, Good = 70, Start = 30, Randomization = 0 },
                LowerThreshold = 70,
                UpperThreashold = 90,
                StabilizationSpeed = 0.1f,
                MaxStabity = 1f,
                MaxEcoProblemResultIntensity = 1f,
                ResolvedProglemIntensity = 0.05f,
            },
            ChainReaction = new ChainReactionSettings { ValueOverTime = new CurveFunctionsAsset { Curve = flat }, PositiveRate = 0f, NegativeRate = 0.1f, Threshold = 50f },
            Damage = new DamageSettings { DamageOverTime = new CurveFunctionsAsset { Curve = flat } },
            ProjectPending = new ProjectPendingSettings
            {
                InternalPendingSpeed = 0.1f,
                ExternalPendingSpeed = 0.05f,
                DefaultImplementationCapacity = 2,
                PendingSpeedByLoyalty = new CurveFunctionsAsset { Curve = flat },
                PendingSpeedMultiplier = new CurveFunctionsAsset { Curve = flat },
            },
            IncidentGeneration = new EcoIncidentGenerationSettings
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
            },
            EcoEvent = new EcoEventSettings
            {
                EcoEventTemplate = new GameObject("Eco event template"),
                EcoEventDefaultChance = 0.3f,
                InitiativeEventDefaultChance = 0.2f,
                EcoEventSeconds = 5f,
                InitiativeLifeTime = 5f,
                EcoEventsPerMinute = 6,
                InitiativeEventsPerMinute = 3,
                ReferencedEcoEventsEnabled = false,
            },
            DisasterGeneration = new NaturalDisasterGenerationSettings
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
            },
            EcoUnit = new EcoUnitsSettings { BaseUnitNodesCount = 2, TravelSpeed = 1f, PreparingSpeed = 1f },
            ShipView = new ShipViewSettings(),
            EcoDirections = new EcoDirectionSettings
            {
                Values = [.. Enum.GetValues<EcoDirections>().Select(d => new EcoDirectionSettings.EcoDirectionNode { Direction = d })],
            },
            Loyalty = new LoyaltySettings(),
            Inflation = new InflationSettings(),
            InitiativeGeneration = new InitiativeGenerationSettings { StartPoints = 10 },
            Rewards = new RewardsSettings(),
            AnimalCardsDropSettings = new AnimalCardsDropSettings(),
            RegionView = new RegionViewSettings(),
            EcoTreeRoot = new EcoTreeSettings(),
            PendingImplementation = new PendingImplementationSettings(),
            SlimeView = new SlimeViewSettings(),
            CloudView = new CloudViewSettings(),
            Localization = new LocalizationSettings { DefaultLanguage = english, FontNodes = [english, russian] },
            Sound = new CoreSoundSettings(),
            Achievements = new AchievementSettings(),
            Difficulty = new DifficultySettings { Levels = [level] },
            Features = new CoreFeatures(),
        };
    }

    private static ScenarioSettings MakeScenario()
    {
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
        var coast = Region("Coast");
        var valley = Region("Valley");
        FeatureBase[] features =
        [
            new CameraNavigationFeature(), new EcoEventFeature(), new EcoIncidentFeature(), new EcoIncidentUIFeature(),
            new EcoInfluenceFeature(), new EcoUnitUIFeature(), new ExtraEcoEventsGenerationFeature(), new ExtraInitiativePickupFeature(),
            new FastForwardFeature(), new InitiativeAccumulationFeature(), new InitiativePickupFeature(), new LoyaltyFeature(),
            new MovablesFeature(), new MovablesSpawnRandomizationFeature(), new NaturalDisastersFeature(), new ReferencedEcoEventsFeature(),
            new TimeManagementFeature(), new UnitFreeMovementFeature(),
        ];
        return new ScenarioSettings
        {
            Name = ScenarioName,
            IsUnlockedByDefault = true,
            IsImplemented = true,
            World = World(coast, valley),
            EcoElements = new EcoElementsSettings { Elements = [forest, sea] },
            Difficulty = new DifficultySettings { Levels = [EasyLevel()] },
            Features = new CoreFeatures { Values = [.. features] },
            EcoProblems =
            [
                new EcoProblemDestributionData { Region = coast, Problems = [Problem(spill), Problem(logging)] },
                new EcoProblemDestributionData { Region = valley, Problems = [Problem(smog), Problem(spill)] },
            ],
            // A new game leaves out at most one of the scenario's own problems, and each region keeps one whichever it is.
            ScenarioProblems = [smog, spill, logging],
        };
    }

    private static DifficultyLevelData EasyLevel() => new()
    {
        Difficulty = Difficulties.Easy,
        DamageOverTime = new CurveFunctionsAsset { Curve = AnimationCurve.Constant(1f) },
        PendingSpeedMultiplier = new CurveFunctionsAsset { Curve = AnimationCurve.Constant(1f) },
        StartInitiativePoints = 10,
        StartEcoPoints = 30,
        IncidentRaiceChance = 0.5f,
        MaxIncidentsCount = 4,
        MaxIncidentRank = 3,
        IncidentMaxSameDirectionsCount = 2,
        IncidentStartRaiseTick = 0,
        PauseBetweenDisasters = new IntRange(10, 20),
        MaxDisastersCount = 2,
    };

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
    private static EcoProblem Problem(EcoProblemSettings settings) => new() { Settings = settings, Intensity = 0.8f };

    // Land on the left of the region's square, sea on the right.
    private static RegionSettings Region(string name) => new() { RegionName = name };

    /// <summary>The two regions take the first two of the map's, with the places the map gives them.</summary>
    private static WorldSettings World(RegionSettings coast, RegionSettings valley)
    {
        var world = new WorldSettings { RegionName = WorldName, Regions = [coast, valley], Scene = new SceneReference { Name = "Smoke World" } };
        RegionRectangles.FillFrom(Map.Value!, world);
        return world;
    }
}
