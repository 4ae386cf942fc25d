/*
 * Sets up what the game screen's interface reads: settings, services in an injection scope,
 * entities with fixed components, and the bound windows. The constructor works in a strict order,
 * from texts and language through contexts, bindings and Scope.Start to entities, project trees
 * and finally the interface, because later steps read what earlier ones made. Afterwards a test
 * changes components through the exposed entities, or adds more with methods such as Problem,
 * AddRegion, StoryEvent and AddLosses. AddLosses and CloseByDisaster call HandleDalayedOperations
 * themselves; Problem, AddRegion and StoryEvent leave that to the caller.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Shared;
using Verdance.Simulation.Abilities;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Map;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Rewards;
using Verdance.Simulation.Session;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Units;
using Verdance.Toolkit;
using Verdance.UI.Cards;
using Verdance.UI.Core;
using Verdance.UI.Difficulty;
using Verdance.UI.Ecology;
using Verdance.UI.Framework;
using Verdance.UI.Projects;

namespace Verdance.UI.Tests.Fixtures;

/// <summary>
/// A session's entities as the game screen sees them, with the game's texts: an organisation with 47 points, a clock in
/// 2034, a world and two regions, and the Earth and Water project trees. Nothing runs rules; tests and pictures set the
/// components the windows follow. Make it inside a running headless host.
/// </summary>
public sealed class UiSession
{
    /// <summary>
    /// Names the world in its settings and on its entity, and also stands as the headquarters
    /// region until a real one is chosen.
    /// </summary>
    public const string WorldName = "World";

    /// <summary>
    /// CSV with a key and one column per language. A text that contains a comma must be in quotes,
    /// or it would spill into the next column. Markers such as &lt;count&gt; and tags such as
    /// &lt;Earth&gt; appear in both languages and have to be kept in step. The raw string drops the
    /// indentation of its closing quotes, so every row starts with its key.
    /// </summary>
    private const string FixtureTexts = """
        Key,English,Russian
        Goal.LaunchEarth,Launch <count> <Earth>Earth</Earth> projects,Запустите <count> проекта <Earth>Земли</Earth>
        Goal.RestoreWater,Bring <Water>fresh water</Water> up to <count>%,Поднимите <Water>пресную воду</Water> до <count>%
        Goal.Headquarters,Set up your headquarters,Откройте штаб
        Region.SouthernAfrica,Southern Africa,Южная Африка
        EcoElement.Forest,Forests,Леса
        EcoElement.Soil,Soil,Почва
        EcoElement.Water,Water,Вода
        EcoProblem.Deforestation,Deforestation,Вырубка лесов
        Project.Seedlings,Seedling nurseries,Питомники саженцев
        Project.Seedlings.Text,Grow young trees for every region that lost its forests.,"Выращивать саженцы для всех регионов, потерявших леса."
        Project.Forests,Forest guards,Лесная охрана
        Project.Forests.Text,Rangers who keep loggers out of the old forests.,"Лесники, которые не пускают лесорубов в старые леса."
        Project.Highlands,Protected highlands,Защищённые высокогорья
        Project.Highlands.Text,"Close the upper slopes to logging. Old roots hold the soil in place, and the rivers below run clear again.","Закрыть верхние склоны для вырубки. Старые корни держат почву, и реки внизу снова становятся чистыми."
        Project.Firefighters,Fire brigades,Пожарные бригады
        Project.Firefighters.Text,Crews that stop wildfires before they spread.,"Бригады, которые тушат лесные пожары, пока те не разошлись."
        Project.Recycling,Recycling,Переработка
        Project.Recycling.Text,Sort and reuse waste instead of burying it.,"Сортировать и перерабатывать отходы, а не закапывать их."
        Project.Solar,Solar farms,Солнечные станции
        Project.Solar.Text,Clean power from the sun for towns and farms.,Чистая энергия солнца для городов и ферм.
        Project.Wheat,Hardy crops,Стойкие культуры
        Project.Wheat.Text,Crops that need less water and no poison.,"Культуры, которым нужно меньше воды и не нужны яды."
        Project.Reefs,Reef reserves,Рифовые заповедники
        Project.Reefs.Text,Keep boats and nets away from living reefs.,Держать лодки и сети подальше от живых рифов.
        Project.Rivers,Clean rivers,Чистые реки
        Project.Rivers.Text,Filters where towns and factories meet the rivers.,"Фильтры там, где города и заводы выходят к рекам."
        Project.Rivers.Payment,Pay for another year of river filters?,Оплатить ещё год работы речных фильтров?
        Scenarios.GreenTurn.Event.PortDeal.Title,A coal port beside the reef,Угольный порт у рифа
        Scenarios.GreenTurn.Event.PortDeal.Text,"Investors want to build a coal port on the coast of Oceania. It would bring work to the towns, but the ships would pass right over the living reef.","Инвесторы хотят построить угольный порт на побережье Океании. Он даст городам работу, но корабли будут ходить прямо над живым рифом."
        Scenarios.GreenTurn.Event.PortDeal.Action.Court,Take the investors to court,Подать на инвесторов в суд
        Scenarios.GreenTurn.Event.PortDeal.Action.Plan,Offer a cleaner harbour plan,Предложить план чистой гавани
        Scenarios.GreenTurn.Event.PortDeal.Action.Allow,Let the port be built,Разрешить строительство порта
        Scenarios.GreenTurn.Event.PortDeal.Consequence.Plan,"The harbour board liked the plan. The port will be smaller, and the reef keeps its quiet waters.","Совету гавани понравился план. Порт будет меньше, а риф сохранит свои тихие воды."
        Scenarios.GreenTurn.Event.Summit.Title,The climate summit,Климатический саммит
        Scenarios.GreenTurn.Event.Summit.Text,World leaders meet to hear what our organisation has done so far. Every region is watching.,"Мировые лидеры собрались, чтобы услышать, чего уже добилась наша организация. За этим следит каждый регион."
        Scenarios.BlueOcean.Title,The Blue Ocean,Синий океан
        EcoIncident.Logging.0,Illegal logging,Незаконная вырубка
        EcoProblem.Poaching,Poaching,Браконьерство
        EcoProblem.Plastic,Plastic in the sea,Пластик в море
        EcoProblem.Drought,Drought,Засуха
        """;

    /// <summary>The game's cards with their art, by rarity.</summary>
    public static readonly (string Name, CardRarity Rarity, string Art)[] CardTable =
    [
        ("Bison", CardRarity.White, "bison"), ("Hedgehog", CardRarity.White, "hedgehog"), ("BarnOwl", CardRarity.White, "barnowl"),
        ("RedFox", CardRarity.White, "redfox"), ("Pangolin", CardRarity.Blue, "pangolin"), ("SeaOtter", CardRarity.Blue, "seaotter"),
        ("SeaTurtle", CardRarity.Blue, "seaturtle"), ("Puffin", CardRarity.Blue, "puffin"), ("SnowLeopard", CardRarity.Purple, "snowleopard"),
        ("RedPanda", CardRarity.Purple, "redpanda"), ("BlueWhale", CardRarity.Red, "bluewhale"), ("AmurTiger", CardRarity.Red, "tiger"),
    ];

    /// <param name="lobby">Installs the lobby's difficulty choice and card album beside the game screen's windows, to be drawn and driven here.</param>
    public UiSession(bool tutorial = false, string language = "English", bool lobby = false, bool superFast = true, ColorSetsContainer? palettes = null,
        Gradient? ecoStates = null, EcoProjectPages? pages = null, Font? russianFace = null)
    {
        // Property initialisers have already run at this point, so Elements, Options, CoreData,
        // Boosters and the like exist before the bindings below use them.
        ProjectPages = pages ?? ContentPages();
        // The loader is set before Localization.Initialize so that the fixture's keys are
        // available when the service starts.
        LocalizationManager.LoadTable = Texts;
        // Both languages use the default font unless the caller passes a face for Russian; English
        // ignores that argument. The order matters, because fonts[0] becomes the default language
        // below.
        var fonts = new[] { ("en", "English"), ("ru", "Russian") }
            .Select(n => new FontNode { language = n.Item1, languageName = n.Item2, TextAsset = n.Item2 == "Russian" ? russianFace ?? Font.Default : Font.Default }).ToList();
        // The first entry is the scenario being played: it is bound in the scope and written to
        // Options. Moving GreenTurn from the front would change both.
        Scenarios = [Scenario("GreenTurn", true, Difficulties.Easy, Difficulties.Medium, Difficulties.Hard, Difficulties.Impossible), Scenario("BlueOcean", false, Difficulties.Easy, Difficulties.Medium)];
        // Each card's settings name and its own name carry the prefix AnimalCards., which Card
        // adds again when it looks one up. The art is read from the content folder beside the
        // running program, so those files must be copied to the output.
        Cards = [.. CardTable.Select(c => new AnimalCardData(new AnimalCardSettings
        {
            Name = "AnimalCards." + c.Name, Description = "AnimalCards." + c.Name + ".Description", Rarity = c.Rarity,
            Art = Sprite.FromSvgFile(Path.Combine(AppContext.BaseDirectory, "content", "core", "cards", c.Art + ".svg")),
        }, "AnimalCards." + c.Name, 0))];
        var appSession = new AppSessionData([.. Scenarios], Cards, 3, 0);
        AppSession = appSession;
        // The language is set by its name, such as Russian, not by its code, and before the
        // service that reads the session is created and initialised.
        appSession.Language.Value = language;
        Localization = new LocalizationService(appSession, new LocalizationSettings { DefaultLanguage = fonts[0], FontNodes = fonts });
        Localization.Initialize();

        // The entity and group containers are both built on this one Contexts object, so entities
        // created through it are the ones the groups watch.
        Contexts = new Contexts();
        Entities = new EntitiesContainer(Contexts);
        Groups = new GroupsContainer(Contexts);
        CoreData.state.isTutorialEnabled.Value = tutorial;
        // Region finds its settings here by name, so a region that MakeEntities creates must be
        // listed first. The second argument is the file name of the landscape, without its
        // extension.
        World = new WorldSettings { RegionName = WorldName, Regions = [RegionSettings("SouthernAfrica", "central-southern-africa"), RegionSettings("Oceania", "oceania")] };
        // Twelve ticks make a year and counting starts in 2020; the clock that MakeEntities sets
        // by hand has to agree with these two values. The superFast argument only decides whether
        // the fourfold speed is enabled.
        Time = new TimeSettings { TickDuration = 1f, TicksInYear = 12, TimeScale = 1f, timeScaleFastProduction = 2f, SuperFastEnable = superFast, timeScaleSuperFastProduction = 4f, StartYear = 2020 };

        // All bindings go in before Scope.Start, and anything resolved from the scope comes after
        // it. A service added to the interface needs its binding in this block.
        Scope = new InjectionScope("Core");
        Scope.BindInstance(Contexts);
        Scope.BindInstance(Groups);
        // The element list is still empty when it is bound. MakeEntities fills this same object
        // later, so it must be filled in place and not replaced by a new EcoElementsSettings.
        Scope.BindInstance(Elements);
        Scope.BindInstance(Localization);
        Scope.BindInstance(appSession);
        Scope.BindInstance(CoreData);
        Scope.BindInstance(Scenarios[0]);
        Scope.BindInstance(Options);
        Scope.BindInstance(Services);
        Scope.Bind<IIncidentViews>().ToInstance(IncidentViews);
        // Every value of Difficulties gets its own node, so the drop settings cover whichever
        // level a test picks. White, blue and red each have a draw; purple has none.
        Scope.BindInstance(new AnimalCardsDropSettings { ChanceNodes = [.. Enum.GetValues<Difficulties>().Select(d => new AnimalCardsDropSettings.CardDropChanceNode { Difficulty = d, CardDropChanceValues = [Drop(CardRarity.White), Drop(CardRarity.Blue), Drop(CardRarity.Red)] })] });
        Scope.Bind<AnimalCardsService>();
        Scope.BindInstance(World);
        Scope.BindInstance(Time);
        // The maximum of 100 matches the range of 0 to 100 that Region gives to each element.
        Scope.BindInstance(new EcoStateSettings { Points = new EcoStateSettings.PointsData { Max = 100 }, MaxStabity = 100, MaxEcoProblemResultIntensity = 0.3f });
        Scope.BindInstance(new LoyaltySettings { RegionalProjectsLoyalty = 50 });
        Scope.BindInstance(new InflationSettings());
        Scope.BindInstance(new ProjectPendingSettings());
        Scope.BindInstance(FastForward);
        Scope.BindInstance(Loyalty);
        Scope.BindInstance(new MovablesFeature());
        Scope.Bind<IRandomService>().ToInstance(new RandomService(1));
        Scope.Bind<AxisService>().WithArguments(Axis.Y);
        // The organisation and the tick are both plain GameEntity objects, and that type is not
        // bound, so services that need one receive it through WithArguments. The entities exist
        // already, but MakeEntities adds their components only after the scope has started.
        Scope.Bind<RegionService>().WithArguments(Entities.Organization, Groups.GridContents);
        Scope.Bind<EcoProjectService>().WithArguments(Entities.Organization, Groups.ActiveEcoProjects);
        Scope.Bind<ProjectsImplementationsFactory>().WithArguments(Entities.Organization);
        Scope.BindInstance(Boosters);
        Scope.BindInstance(Monetization);
        Scope.BindInstance(Rewards);
        Scope.BindInstance(new EcoUnitsSettings());
        Scope.Bind<IUnitViews>().ToInstance(new NoMapViews());
        Scope.Bind<UnitNodesFactory>();
        Scope.Bind<CoreBoostersService>().WithArguments(Entities.Organization);
        Scope.Bind<EcoStatisticsService>().WithInterfaces().WithArguments(Entities.Tick);
        Scope.Bind<CoreAbilityService>().WithInterfaces().WithArguments(Entities.Organization);
        Scope.Bind<RewardService>();
        // The exclamation mark only quiets the null check: without a palettes argument, ColorSets
        // really is null. The gradient, in contrast, falls back to the property of this class.
        Scope.BindInstance(new CoreUISettings { ColorSets = palettes!, Pages = ProjectPages, EcoStateGradient = ecoStates ?? EcoStateGradient });
        Scope.Start();

        // Must follow Scope.Start, because Region resolves RegionService, and must precede
        // ProjectTrees, which reads Forest, Soil and Deforestation.
        MakeEntities();
        Projects = Scope.Resolve<EcoProjectService>();
        // The trees are built once and used twice, since each call to ProjectTrees makes new
        // settings. The factory and the pages must share these objects for a page's node and its
        // project entity to carry the same settings.
        var trees = ProjectTrees();
        // The factory takes a flat list, parents before children: Seedlings, Forests,
        // Firefighters, Highlands, Recycling, Solar, Wheat, Reefs, Rivers, nine projects in all.
        // The pages below take the two roots instead.
        Scope.Instantiate<EcoProjectsFactory>(Entities.Organization, trees.SelectMany(Flatten).ToList()).Create();
        Pages = ProjectPage.From(trees);
        // Runs once the starting entities and projects exist and before the interface binds to
        // them, so the windows open on the finished state.
        Contexts.HandleDalayedOperations();
        Options.Scenario = Scenarios[0];
        // Without the lobby argument the interface gets null here and holds no difficulty or album
        // window, so a test that opens one must ask for the lobby.
        UI = CoreInterface.Bind(Scope, Entities, Projects, CoreData, Pages, lobby ? LobbyWindows() : null);
        CoreInterface.Show(UI);
    }

    public InjectionScope Scope { get; }

    public EcoProjectPages ProjectPages { get; }

    /// <summary>The projects window's page texts and hints, under the keys the game's content gives them.</summary>
    public static EcoProjectPages ContentPages() => new()
    {
        CommonHint = "EcoProjects.Hints.Common",
        PendingProjectHint = "EcoProjects.Hints.Pending",
        NonPendingProjectHint = "EcoProjects.Hints.NonPending",
        RegionalProjectsHint = "EcoProjects.Hints.Regional",
        Nodes = [.. Enum.GetValues<EcoProjectPageDirections>().Select(d => new EcoProjectPageNode
        {
            Direction = d, Title = "EcoProjects.Tabs." + d, Description = "EcoProjects.Tabs." + d + ".Description",
        })],
    };

    /// <summary>The eco state colours, as the game's content gives them.</summary>
    public Gradient EcoStateGradient { get; } = new([new(0f, Color.Hex("#EF5D6C")), new(0.5f, Color.Hex("#FFD166")), new(1f, Color.Hex("#4CC97A"))]);

    public AppSessionData AppSession { get; }

    /// <summary>A pack gives 25 points.</summary>
    public CoreBoostersSettings Boosters { get; } = new() { InitiativePointsPerPack = 25 };

    /// <summary>Three free packs a day; the start offer is 30 points.</summary>
    public MonetizationSettings Monetization { get; } = new() { RewardsPerDay = 3, ExtraInitiativePointsForRewarded = 30 };

    /// <summary>The game's own rewards, two to choose from.</summary>
    public RewardsSettings Rewards { get; } = new()
    {
        ItemsPerReward = 2,
        Rewards =
        [
            Reward(new AddInitiativeAbility { Value = 25 }, "Rewards.InitiativeSmall.Description", "coins", "#FFD166"),
            Reward(new IncreaseRelevantEcoElementAbility { Value = 8 }, "Rewards.BoostWeakest.Description", "seedling", "#8FD16A"),
            Reward(new AddLoyaltyToRelevantRegionAbility { Value = 10 }, "Rewards.TrustWeakest.Description", "handshake", "#B58CF2"),
            Reward(new AddInitiativeAbility { Value = 50 }, "Rewards.InitiativeLarge.Description", "sack-dollar", "#FFD166"),
            Reward(new AddLoyalityToNeighbouringRegionsAbility { Value = 6 }, "Rewards.NeighbourTrust.Description", "people-arrows", "#4FC3E8"),
        ],
    };
    public ScenarioData[] Scenarios { get; }

    public AnimalCardData[] Cards { get; }

    /// <summary>The options of the next session, as the lobby's difficulty choice writes them.</summary>
    public CoreOptionsData Options { get; } = new();

    public ExternalServicesSettings Services { get; } = new();

    /// <summary>
    /// Bound as the scope's IIncidentViews, so a test that sets the count on this object changes
    /// what the services and windows read.
    /// </summary>
    public CountedIncidents IncidentViews { get; } = new();

    /// <summary>The lobby's request for a new game, counted.</summary>
    public Signal NewGameRequested { get; } = new();

    /// <summary>
    /// A lost world as the lose screen reads it: four kinds of problem (two of one kind) of different weights, and two
    /// incidents, the second the more harmful.
    /// </summary>
    public void AddLosses()
    {
        // Five problems come from four names, as Deforestation occurs twice, with 0.9 and 1. All
        // have the same influence of 10 points, so only the intensity makes one weigh more than
        // another.
        foreach (var (name, intensity) in new[] { ("Deforestation", 0.9f), ("Poaching", 0.5f), ("Deforestation", 1f), ("Plastic", 0.7f), ("Drought", 0.2f) })
        {
            // New settings are made on each pass, so the two Deforestation problems are of one
            // kind by Name but not by reference. The curve is constant at 1 and leaves the
            // intensity unscaled over time. The title keys are those in FixtureTexts.
            var kind = new EcoProblemSettings { Name = name, Title = "EcoProblem." + name, IntencityOverTime = new CurveFunctionsAsset { Curve = AnimationCurve.Constant(1f) } };
            var problem = Contexts.Game.CreateEntity();
            problem.IsEcoProblem = true;
            problem.AddSettings(new EcoProblem { Intensity = intensity, Settings = kind });
            problem.AddIntensity(intensity);
            var influence = Contexts.Game.CreateEntity();
            influence.AddEcoPoints(10f);
            var influences = new KiroList<GameEntity>();
            influences.Add(influence, true);
            problem.AddEcoInfluences(influences);
        }

        var logging = new EcoIncidentSettings { Levels = [new EcoIncidentSettings.EcoEnemyLevelData { Title = "EcoIncident.Logging.0" }] };
        // Both incidents share one settings object and the rank 0, its only level; they differ
        // just in the damage done, 4 and 12.
        foreach (var damage in new[] { 4f, 12f })
        {
            var incident = Contexts.Game.CreateEntity();
            incident.IsEcoIncident = true;
            incident.AddSettings(logging);
            incident.AddRank(0);
            incident.AddTotalDamageDone(damage);
        }

        // The constructor's own flush is long past when a test calls this, so the new entities
        // need another one here.
        Contexts.HandleDalayedOperations();
    }

    /// <summary>The lobby's windows of this interface, as the lobby installs them.</summary>
    public WindowInstallInfo[] LobbyWindows() =>
    [
        new(DifficultyTemplates.ChooseDifficulty, [NewGameRequested]),
        new(CardWindowTemplates.Collection),
    ];

    /// <summary>
    /// Takes the short name, so Card("Bison") finds AnimalCards.Bison. An unknown name throws from
    /// First instead of returning null.
    /// </summary>
    public AnimalCardData Card(string name) => Cards.First(c => c.Name == "AnimalCards." + name);

    public Contexts Contexts { get; }

    public EntitiesContainer Entities { get; }

    public GroupsContainer Groups { get; }

    public CoreData CoreData { get; } = new();

    public LocalizationService Localization { get; }

    public WorldSettings World { get; }

    public TimeSettings Time { get; }

    public FastForwardFeature FastForward { get; } = new();

    public LoyaltyFeature Loyalty { get; } = new();

    public EcoProjectService Projects { get; }

    public ProjectPage[] Pages { get; }

    public UIService UI { get; }

    public GameEntity Organization => Entities.Organization;

    public GameEntity Tick => Entities.Tick;

    /// <summary>
    /// Set by MakeEntities during construction; the null! only covers the moment before that.
    /// </summary>
    public GameEntity SouthernAfrica { get; private set; } = null!;

    /// <summary>
    /// The exclamation mark checks nothing: if the service finds no project for the title, the null
    /// is passed on to the caller. Implement goes through here as well.
    /// </summary>
    public GameEntity Project(string title) => Projects.Get(title)!;

    /// <summary>Walks to the real player's view of the game screen: a headquarter chosen and the game screen in front.</summary>
    public void ToGameScreen()
    {
        // MakeEntities leaves the headquarters unaccepted, at the world, with the world selected.
        // All three are changed before the window opens, so it is shown with the region already
        // chosen and selected.
        Organization.Headquarter.region = "SouthernAfrica";
        Organization.Headquarter.isAccept = true;
        Organization.SelectionTarget.Value = SouthernAfrica;
        UI.DisplayWindow<CoreWindow>();
    }

    /// <summary>
    /// The order inside matters: elements come before regions, which list them, and regions before
    /// problems, which join a region's list.
    /// </summary>
    private void MakeEntities()
    {
        // These two features were bound to the scope earlier; switching them on here changes the
        // same objects that the services hold.
        FastForward.Enabled.Value = true;
        Loyalty.Enabled.Value = true;
        var (world, organization, tick, chain) = (Entities.World, Entities.Organization, Entities.Tick, Entities.ChainReaction);
        world.AddRegionName(WorldName);
        world.AddLoyalty(0f);
        world.AddEcoPoints(64f);
        world.AddDifference(0.01f);
        world.AddEcoStability(40f);
        tick.AddCurrentTime(0.4f);
        // At 12 ticks a year, 170 ticks hold 14 full years, and 2020 plus 14 gives the 2034 set
        // below. Change the tick, the year and TimeSettings together.
        tick.AddTickID(170);
        tick.AddLocalTickID(4);
        tick.AddYearID(2034);
        tick.AddTimeScale(1f);
        chain.AddEcoPoints(0.03f);
        organization.AddHeadquarter(false, WorldName);
        organization.AddInitiativePoints(47, 0f);
        organization.AddSelectionTarget(world);
        organization.AddActivatedEcoProjects(new KiroList<GameEntity>());
        organization.AddModifiers(Simulation.Organization.OrganizationFactory.DefaultModifiers());
        var forest = Element("Forest", "Forests", "tree", "#4CA64C");
        var soil = Element("Soil", "Soil", "mound", "#A0784E");
        var water = Element("FreshWater", "FreshWater", "droplet", "#4FC3E8");
        var air = Element("Air", "Air", "wind", "#B8D8E0");
        var wildlife = Element("Wildlife", "Wildlife", "paw", "#F5A65B");
        // The order is a contract: AddRegion picks water, air and wildlife by the indexes 2, 3 and
        // 4. A new element belongs at the end.
        Elements.Elements = [forest, soil, water, air, wildlife];
        Forest = forest;
        Soil = soil;
        // Each tuple gives an element, its points and its change. The region's own 58 points are
        // stated separately and not worked out from the elements, whose average is 48.6.
        SouthernAfrica = Region("SouthernAfrica", 58f, 0.0117f, 34f, (forest, 40f, -0.011f), (soil, 12f, -0.02f), (water, 63f, 0.004f), (air, 81f, 0f), (wildlife, 47f, 0.002f));
        Region("Oceania", 71f, -0.002f, 12f, (forest, 70f, 0f), (soil, 66f, 0f), (water, 80f, 0f), (air, 90f, 0f), (wildlife, 73f, 0f));
        // The project trees need a problem kind, so its settings are read back from this first
        // problem instead of being built a second time.
        Deforestation = Problem(SouthernAfrica, "Deforestation", "tree", 0.8f, (forest, 0.16f), (soil, 0.06f)).ProblemSettings()!;
        Problem(SouthernAfrica, "Desertification", "sun", 0.5f, (soil, 0.15f), (water, 0.05f));
        Problem(SouthernAfrica, "Poaching", "paw", 0.2f, (wildlife, 0.1f));
        Problem(SouthernAfrica, "Pesticides", "spray-can", 0.05f, (wildlife, 0.05f), (water, 0.02f));
    }

    public EcoElementsSettings Elements { get; } = new();

    /// <summary>An implementation of the project in Southern Africa, that far along.</summary>
    public GameEntity Implement(string project, float progress) =>
        Scope.Resolve<ProjectsImplementationsFactory>().Create(Project(project), "SouthernAfrica", progress)!;

    /// <summary>Closes the region by an active disaster of that kind, as the rules do while it lasts.</summary>
    public GameEntity CloseByDisaster(GameEntity region, string kind)
    {
        // Two facts make up the closing: the flag on the region and an active disaster with the
        // region's name. To open the region again, a test has to undo both, which is why the
        // disaster is returned.
        region.IsClosed = true;
        var disaster = Contexts.Game.CreateEntity();
        disaster.IsNaturalDisaster = true;
        disaster.IsActive = true;
        disaster.AddRegionName(region.RegionName.Value);
        // The kind becomes only the settings' name; the thumbnail is the same for every kind.
        disaster.AddSettings(new NaturalDisasterSettings { Name = kind, Thumbnail = Sprite.Icon("water") });
        Contexts.HandleDalayedOperations();
        return disaster;
    }

    /// <summary>A problem of the campaign's kind placed in a region, its influences as the rules make them.</summary>
    public GameEntity Problem(GameEntity region, string name, string icon, float intensity, params (EcoElementSettings Element, float Points)[] influences)
    {
        // The influences are written twice, here as settings data and below as entities. Both come
        // from the same argument, so they agree at the start, but a later change to an entity's
        // points does not reach the settings.
        var settings = new EcoProblemSettings
        {
            Name = name,
            Sprite = Sprite.Icon(icon),
            Title = "EcoProblems." + name + ".Title",
            Description = "EcoProblems." + name + ".Description",
            IntencityOverTime = new Model.Settings.CurveFunctionsAsset { Curve = AnimationCurve.Constant(1f) },
            Influences = [.. influences.Select(i => new Model.Settings.EcoInfluence { Element = i.Element, Points = i.Points })],
        };
        var problem = Contexts.Game.CreateEntity();
        problem.IsEcoProblem = true;
        problem.AddRegionName(region.RegionName.Value);
        // The intensity is held in the EcoProblem and also in a component of its own. A test that
        // changes one of them has to consider the other.
        problem.AddSettings(new EcoProblem { Settings = settings, Intensity = intensity });
        problem.AddIntensity(intensity);
        problem.AddName(name);
        var list = new KiroList<GameEntity>();
        foreach (var (element, points) in influences)
        {
            var influence = Contexts.Game.CreateEntity();
            influence.AddSettings(element);
            influence.AddEcoPoints(points);
            list.Add(influence, true);
        }

        problem.AddEcoInfluences(list);
        // The region must already have its EcoProblems list, which Region adds empty. Without this
        // step the problem would name the region, but the region would not list the problem.
        region.EcoProblems.List!.Add(problem, false);
        return problem;
    }

    private static EcoElementSettings Element(string name, string key, string icon, string color) => new()
    {
        Name = name,
        Title = "EcoElements." + key + ".Title",
        Description = "EcoElements." + key + ".Description",
        Sprite = Sprite.Icon(icon),
        Color = Color.Hex(color),
        RegenerationSpeed = 0.04f,
    };

    /// <summary>
    /// Filled by MakeEntities with the very objects in the Elements list, so projects, regions and
    /// problems that use Forest refer to one element.
    /// </summary>
    public EcoElementSettings Forest { get; private set; } = null!;

    public EcoElementSettings Soil { get; private set; } = null!;

    /// <summary>The kind of problem every project of the trees reduces.</summary>
    public EcoProblemSettings Deforestation { get; private set; } = null!;

    /// <summary>One more region, with the content's landscape of that name, for windows that show a region's own look.</summary>
    public GameEntity AddRegion(string name, string art)
    {
        // The settings must be added first, because Region looks them up by name. If the name is
        // already taken, the lookup finds the earlier entry, and the new art is not used.
        World.Regions.Add(RegionSettings(name, art));
        return Region(name, 52f, 0.004f, 46f, (Forest, 58f, 0.003f), (Soil, 44f, -0.004f), (Elements.Elements[2], 70f, 0f), (Elements.Elements[3], 76f, 0.001f), (Elements.Elements[4], 39f, -0.006f));
    }

    private static RegionSettings RegionSettings(string name, string art) => new()
    {
        RegionName = name,
        FullsreenIllustration = Sprite.FromSvgFile(Path.Combine(AppContext.BaseDirectory, "content", "art", "regions", art + ".svg")),
    };

    /// <summary>
    /// Points, change and loyalty are stored as the caller gives them, for the region and for each
    /// element; no rule balances them. A test may therefore set up states that play would reach
    /// only slowly.
    /// </summary>
    private GameEntity Region(string name, float points, float difference, float loyalty, params (EcoElementSettings Settings, float Points, float Difference)[] elements)
    {
        var region = Contexts.Game.CreateEntity();
        region.AddRegionName(name);
        // Throws if World.Regions has no entry of this name, so a missing entry shows up at once
        // and not as a window without a picture.
        region.AddSettings(World.Regions.First(r => r.RegionName == name));
        region.AddInitiativePointsSpeed(0.1f, 1);
        // Starts empty but must exist, since Problem adds to this list directly. The
        // implementations list below is likewise present from the start.
        region.AddEcoProblems(new KiroList<GameEntity>());
        region.AddEcoPoints(points);
        region.AddDifference(difference);
        region.AddLoyalty(loyalty);
        region.AddImplementations(new KiroList<GameEntity>());
        var list = new KiroList<GameEntity>();
        foreach (var (settings, value, change) in elements)
        {
            var element = Contexts.Game.CreateEntity();
            element.AddSettings(settings);
            element.AddName(settings.Name);
            element.AddEcoPoints(value);
            element.AddDifference(change);
            element.AddEcoPointsRange(0, 100);
            list.Add(element, true);
        }

        region.AddEcoElements(list);
        // Registration comes last, when the components are complete, and lets the service find the
        // region by its name.
        Scope.Resolve<RegionService>().RegisterRegion(name, region);
        return region;
    }

    /// <summary>
    /// Callable only after MakeEntities, because Forest, Soil and Deforestation are null until then
    /// and would be built into every project as null.
    /// </summary>
    private List<EcoProjectSettings> ProjectTrees()
    {
        // The key gives both texts: Highlands becomes Project.Highlands for the title and
        // Project.Highlands.Text for the description, so a new project needs two rows in
        // FixtureTexts. Children are arguments and so are built before their parent.
        EcoProjectSettings P(string key, int price, string icon, EcoProjectPageDirections direction, params EcoProjectSettings[] children) => new()
        {
            title = "Project." + key,
            Description = "Project." + key + ".Text",
            Price = price,
            Direction = direction,
            NodeSprite = Sprite.Icon(icon),
            RegionSettings = World,
            Children = [.. children],
            Influences = [new Model.Settings.EcoInfluence { Element = Forest, Points = 1 }, new Model.Settings.EcoInfluence { Element = Soil, Points = 1 }],
            Problem = new EcoProblem { Settings = Deforestation, Intensity = 1 },
        };
        var earth = EcoProjectPageDirections.Earth;
        var water = EcoProjectPageDirections.Water;
        // One root for each direction. Seedlings opens three branches, two of which go a level
        // deeper, while Reefs has a single follower; this gives the windows both a wide tree and a
        // plain chain.
        return
        [
            P("Seedlings", 8, "seedling", earth,
                P("Forests", 12, "tree", earth, P("Firefighters", 14, "fire-extinguisher", earth), P("Highlands", 18, "mountain-sun", earth)),
                P("Recycling", 10, "recycle", earth, P("Solar", 16, "solar-panel", earth)),
                P("Wheat", 9, "wheat-awn", earth)),
            P("Reefs", 10, "fish", water, P("Rivers", 12, "water", water)),
        ];
    }

    /// <summary>
    /// Puts a node before its descendants and takes each branch to its end before the next.
    /// Children of another type, or null, are skipped by OfType. The recursion has no check for
    /// loops, so a project must not be its own descendant.
    /// </summary>
    private static IEnumerable<EcoProjectSettings> Flatten(EcoProjectSettings settings) =>
        [settings, .. settings.Children.OfType<EcoProjectSettings>().SelectMany(Flatten)];

    /// <summary>A story event of the organisation with its answers in order; with a timer the player may leave it for later.</summary>
    public GameEntity StoryEvent(string name, bool timed, params GameEntity[] actions)
    {
        // The name selects the text keys, so PortDeal reads
        // Scenarios.GreenTurn.Event.PortDeal.Title and the matching Text. Another name needs its
        // own rows in the texts.
        var ev = Contexts.Game.CreateEntity();
        ev.IsScenarioEvent = true;
        ev.AddTitle("Scenarios.GreenTurn.Event." + name + ".Title");
        ev.AddText("Scenarios.GreenTurn.Event." + name + ".Text");
        ev.AddOwner(Organization);
        ev.AddOrderIndex(2);
        // An event that may not be put off has no timer component at all, as opposed to one with
        // zero seconds.
        if (timed)
            ev.AddTimer(30f);
        // Event and answers point at each other: each answer gets the event as its parent, and the
        // event lists the answers in argument order. With no answers the list is present but
        // empty.
        foreach (var action in actions)
            action.AddParent(ev);
        ev.AddScenarioActionElements(new KiroList<GameEntity>(actions));
        return ev;
    }

    /// <summary>An answer: its text key's last part (none for a plain acknowledgement) and what it does.</summary>
    public GameEntity StoryAction(string? text, int? points = null, (EcoElementSettings Element, float Points)? influence = null, float? loyalty = null,
        string? region = null, bool hidden = false)
    {
        var action = Contexts.Game.CreateEntity();
        action.IsScenarioAction = true;
        action.AddOwner(Organization);
        // A null text leaves out both components. With Plan, the keys end in PortDeal.Action.Plan
        // and PortDeal.Consequence.Plan, whichever event the answer joins.
        if (text is not null)
        {
            action.AddActionText("Scenarios.GreenTurn.Event.PortDeal.Action." + text);
            action.AddConsequenceText("Scenarios.GreenTurn.Event.PortDeal.Consequence." + text);
        }

        // Null means the effect is absent and adds no component, whereas 0 would add one holding
        // zero. The same holds for the loyalty below. Negative points are a cost, as with the -15
        // of the court case.
        if (points is { } p)
            action.AddInitiativePoints(p, 0f);
        if (influence is { } i)
            action.AddEcoInfluenceData(new Model.Settings.EcoInfluence { Element = i.Element, Points = i.Points });
        if (loyalty is { } l)
            action.AddLoyalty(l);
        // Only the name is kept, so the region need not exist when the answer is made.
        if (region is not null)
            action.AddRegionName(region);
        if (hidden)
            action.IsHidden = true;
        return action;
    }

    /// <summary>The port deal: a court case that costs, a plan that wins trust, and a port that pays but harms.</summary>
    public GameEntity PortDeal(bool timed = true) => StoryEvent("PortDeal", timed,
        StoryAction("Court", points: -15, influence: (Forest, 4), region: "Oceania"),
        StoryAction("Plan", points: -8, loyalty: 5, region: "Oceania"),
        StoryAction("Allow", points: 20, influence: (Soil, -6), loyalty: -4));

    /// <summary>
    /// Static because the initialiser of Rewards calls it, and an initialiser cannot use instance
    /// methods. Every reward has the weight 10, so the weights favour none of them.
    /// </summary>
    private static RewardSettings Reward(CoreAbility ability, string description, string icon, string tone) =>
        new() { Ability = ability, Weight = 10, Description = description, Illustration = Sprite.Icon(icon), Tone = Color.Hex(tone) };

    /// <summary>The interface's tests have no map, so squads get no figures on it.</summary>
    private sealed class NoMapViews : IUnitViews
    {
        public void CreateUnitView(GameEntity unit)
        {
        }

        /// <summary>
        /// Returns a new, bare object and not null, so that the caller has something to hold for
        /// the node.
        /// </summary>
        public GameObject CreateNodeView(GameEntity node) => new("Node");
    }

    /// <summary>
    /// The first flag decides several things at once: GreenTurn is unlocked by default and has
    /// tutorial settings, while BlueOcean starts locked by default and its Tutorial is null. The
    /// levels keep the order of the arguments.
    /// </summary>
    private static ScenarioData Scenario(string name, bool first, params Difficulties[] levels) => new(new ScenarioSettings
    {
        Name = name,
        IsUnlockedByDefault = first,
        IsImplemented = true,
        LeavesCountToUnlockNextScenario = 3,
        Tutorial = first ? new TutorialSettings() : null,
        Difficulty = new DifficultySettings { Levels = [.. levels.Select(d => new DifficultyLevelData { Difficulty = d })] },
    }, 0, first, false);

    // Every draw gives a card of its rarity: a won session shows three cards, one of each.
    private static AnimalCardsDropSettings.CardDropChanceValue Drop(CardRarity rarity) =>
        new() { DropChance = 1f, CardRarityValues = [new AnimalCardsDropSettings.CardRarityValue { Rarity = rarity, Weight = 1 }] };

    /// <summary>The incidents a session has solved, as the map view counts them.</summary>
    public sealed class CountedIncidents : IIncidentViews
    {
        /// <summary>
        /// Nothing in this class raises the count, so a test sets it to the number of solved
        /// incidents that it wants shown.
        /// </summary>
        public int ResolvedIncidentsCount { get; set; }

        /// <summary>
        /// Throws so that a test which wanders into map drawing fails at the call, and not later
        /// over a missing view. CreateNodeView does the same.
        /// </summary>
        public void CreateIncidentView(GameEntity incident, GameObject incidentTemplate, GameObject directionTemplate) =>
            throw new NotSupportedException("The interface tests make no incident views.");

        public GameObject CreateNodeView(GameEntity node, GameObject template, System.Numerics.Vector3 position) =>
            throw new NotSupportedException("The interface tests make no unit views.");

        /// <summary>
        /// Does nothing instead of throwing, because the effect returns no object that a caller
        /// could need.
        /// </summary>
        public void PlayEcoPoint(GameObject template, System.Numerics.Vector2 position)
        {
        }
    }

    /// <summary>
    /// Every table of the game and the fixture's own texts. The loader is shared by every game in the process, so every
    /// interface fixture sets this same one.
    /// </summary>
    public static LocalizationData Texts()
    {
        // A new table is loaded on each call, and the fixture's rows are appended to that copy, so
        // repeated calls do not pile up rows from earlier ones.
        var table = LocalizationData.LoadDefault();
        table.Append(LocalizationData.ReadCsv(FixtureTexts));
        return table;

    }
}
