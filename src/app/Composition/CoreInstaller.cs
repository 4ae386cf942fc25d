/*
 * Registers in the scope what one session needs, starting from the record held by the
 * application's session data. InstallBindings drives the private steps in a fixed order: world and
 * settings first, then remote values written into those settings, then the entity containers, and
 * only then the systems, factories and services that take entities as arguments. Many bindings are
 * factories that run when something resolves them, so they may name types that a later step binds.
 * Code that runs during installation has no such freedom and can use only what earlier steps made.
 * The state, the signals and the three entity containers are shared by these steps and by the
 * systems.
 */
using R3;
using RemoteConfigSDK;
using Verdance.App.CoreScene;
using Verdance.App.Persistence;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Clock;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Input;
using Verdance.Platform.Lifecycle;
using Verdance.Platform.Meta;
using Verdance.Platform.Sound;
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
using Verdance.Simulation.Screens;
using Verdance.Simulation.Session;
using Verdance.Simulation.Ships;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Units;
using Verdance.Simulation.World;
using Verdance.Toolkit;
using Verdance.View.Camera;
using Verdance.View.CameraResolution;
using Verdance.View.Clouds;
using Verdance.View.Disasters;
using Verdance.View.EcoEvents;
using Verdance.View.Incidents;
using Verdance.View.Ships;
using Verdance.View.Units;
using Verdance.View.World;

namespace Verdance.App.Composition;

/// <summary>
/// Composes one core scene, that is one session, from the record the lobby prepared: the world's regions, the settings, the
/// session's remote keys, the shared entities, the systems in their order, factories, services, features, sound and
/// interface, and the system runner last, so that it starts the systems after every service.
/// </summary>
public sealed class CoreInstaller(
    CoreSettings settings,
    MonetizationSettings monetizationSettings,
    AppSessionData appSession,
    IRandomService random,
    ScenarioFlowSettings scenarioFlowSettings) : IInstaller
{
    /// <summary>
    /// These three stay null until InstallBindings makes them, after the world and settings steps.
    /// Entities, Groups and the non-tutorial branch of ActualCoreGameplayStart are usable only from
    /// then on.
    /// </summary>
    private EntitiesContainer entities = null!;
    private GroupsContainer groups = null!;
    private CollectorsContainer collectors = null!;

    /// <summary>
    /// One object for the whole session: the systems get it through their handles, and InstallData
    /// binds the same instance, so both sides see the same state.
    /// </summary>
    public CoreStateProperty State { get; } = new();

    /// <summary>
    /// Created with the installer because InstallSystems subscribes to it well before InstallUI
    /// binds it for the interface.
    /// </summary>
    public CoreSignals Signals { get; } = new();

    public InstallSettings InstallInfo { get; } = new();

    public Contexts Contexts { get; private set; } = null!;

    /// <summary>
    /// Looked up afresh at each read, so it follows the application's current session. Reading it
    /// with no session prepared throws instead of returning null, and ScenarioData, which goes
    /// through it, throws too.
    /// </summary>
    public CoreData CoreData => appSession.SpecifiedCoreSession ?? throw new InvalidOperationException("No session was prepared for the core scene.");

    public ScenarioData ScenarioData => appSession.GetScenario(CoreData.state.scenarioID);

    public EntitiesContainer Entities => entities;

    public GroupsContainer Groups => groups;

    /// <summary>
    /// When gameplay really starts: the end of the tutorial in a tutorial session, else the headquarter's acceptance. Built
    /// anew at each read, on the session's state at that moment.
    /// </summary>
    public Observable<Unit> ActualCoreGameplayStart
    {
        // The tutorial flag is tested once per read, and that picks which of the two streams the
        // caller gets; a stream already handed out does not switch to the other source later.
        get
        {
            var tutorial = CoreData.state.isTutorialEnabled;
            if (tutorial.Value)
                return tutorial.Where(enabled => !enabled).Select(_ => Unit.Default);
            // The headquarter does not exist at first, so HasHeadquarter is tested before
            // Headquarter is touched. The expression is polled for changes, and only a change to
            // true passes the filter.
            var organization = entities.Organization;
            return Observable.EveryValueChanged(organization, o => o.HasHeadquarter && o.Headquarter.isAccept)
                .Where(accepted => accepted).Select(_ => Unit.Default);
        }
    }

    /// <summary>
    /// The order of the steps matters. The containers are built on Contexts, the collectors on the
    /// groups, and InstallSystems, InstallFactories and InstallServices read the entities at once,
    /// so moving any of them above the containers would meet null fields.
    /// </summary>
    public void InstallBindings(InjectionScope scope)
    {
        // Stored as a function that returns this scope, so whoever holds InstallInfo can reach the
        // container later, when the bindings below are in place.
        InstallInfo.Container = () => scope;
        var scenario = ScenarioData.Settings;
        InstallWorld(scope, scenario);
        InstallSettings(scope, scenario);
        // Runs after the settings are bound, yet still takes effect, because it changes members of
        // the same setting objects and does not replace the bound objects.
        InstallRemoteSettings(RemoteConfig.Instance);
        Contexts = new Contexts();
        scope.BindInstance(Contexts);
        entities = new EntitiesContainer(Contexts);
        groups = new GroupsContainer(Contexts);
        collectors = new CollectorsContainer(groups);
        scope.BindInstance(entities);
        scope.BindInstance(groups);
        scope.BindInstance(collectors);
        InstallSystems(scope, scenario);
        InstallFactories(scope, scenario);
        InstallServices(scope);
        InstallFeatures(scope);
        InstallAudioSources(scope);
        InstallUI(scope);
        InstallData(scope);
        // Eager bindings are made without waiting for a request. This one comes after the others
        // so that the systems it starts find the services, interface and data already registered.
        scope.Bind<ContainerToEcsMessagesTransporter>().WithInterfaces().WithArguments(InstallInfo).Eager();
    }

    private void InstallWorld(InjectionScope scope, ScenarioSettings scenario)
    {
        // The session works on its own copy of the scenario's world settings, and the regions, the
        // zoom rate and the bound world below come from that one copy.
        var world = SettingsCopy.Of(scenario.World);
        FillNewRegions(CoreData.state, world.Regions, scenario.EcoElements.Elements, settings.EcoState.Points, random);
        BindIfNone(scope, world);
        // A bare float says nothing about its use, so it is bound under an id and a consumer has
        // to ask for it by that id.
        scope.Bind<float>().WithId("ZoomRate").ToInstance(world.ZoomRate);
    }

    /// <summary>
    /// A new session's regions, each with every element of the scenario at start points drawn region by region, element by
    /// element, in [Start - Randomization, Start + Randomization). A record that has regions is a continued session's: it is
    /// left as it was and nothing is drawn, so the random source goes on as it would have.
    /// </summary>
    public static void FillNewRegions(CoreStateData record, IEnumerable<RegionSettings> regions, IEnumerable<EcoElementSettings> elements,
        EcoStateSettings.PointsData points, IRandomService random)
    {
        // Both a null list and an empty one fail this pattern and count as a new session.
        if (record.regions is { Count: > 0 })
            return;
        record.regions = [];
        foreach (var region in regions)
        {
            var saved = new CoreStateData.Region { name = region.RegionName, loyalty = 0 };
            // With Start 50 and Randomization 10 the call is Int(40, 60), giving 40 to 59. Two
            // regions and three elements take six draws, so changing the order of either list
            // changes which element gets which number from a seeded run.
            foreach (var element in elements)
                saved.ecoElements.Add(new() { name = element.Name, ecoPoints = random.Int(points.Start - points.Randomization, points.Start + points.Randomization) });
            record.regions.Add(saved);
        }
    }

    /// <summary>
    /// Values that are null, or whose type already has a binding, are passed over by BindIfNone.
    /// World settings were bound just before this, so they take precedence over anything of the
    /// same type here.
    /// </summary>
    private void InstallSettings(InjectionScope scope, ScenarioSettings scenario)
    {
        BindIfNone(scope, settings.EcoState);
        BindIfNone(scope, settings.ChainReaction);
        BindIfNone(scope, settings.Time);
        BindIfNone(scope, settings.EcoEvent);
        BindIfNone(scope, settings.RegionView);
        BindIfNone(scope, settings.EcoUnit);
        BindIfNone(scope, settings.EcoTreeRoot);
        BindIfNone(scope, settings.ProjectPending);
        BindIfNone(scope, settings.PendingImplementation);
        BindIfNone(scope, settings.Damage);
        BindIfNone(scope, settings.SlimeView);
        BindIfNone(scope, settings.CloudView);
        BindIfNone(scope, settings.ShipView);
        BindIfNone(scope, scenario.EcoElements);
        BindIfNone(scope, settings.IncidentGeneration);
        BindIfNone(scope, settings.DisasterGeneration);
        BindIfNone(scope, settings.EcoDirections);
        BindIfNone(scope, settings.Loyalty);
        BindIfNone(scope, settings.InitiativeGeneration);
        BindIfNone(scope, settings.Inflation);
        BindIfNone(scope, scenario.Features);
        BindIfNone(scope, settings.Rewards);
        BindIfNone(scope, settings.AnimalCardsDropSettings);
        // Sound and achievements are optional. They are bound whenever present, without the check
        // for an existing binding that the others get.
        if (settings.Sound is { } sound)
            scope.BindInstance(sound);
        if (settings.Achievements is { } achievements)
            scope.BindInstance(achievements);
        BindIfNone(scope, scenario.Difficulty);
        BindIfNone(scope, scenario.Tutorial);
    }

    /// <summary>The session keys, read at every session; a key that is missing, empty or malformed leaves its setting.</summary>
    public void InstallRemoteSettings(RemoteConfig remote)
    {
        // This is the object bound by InstallSettings, so what is written through it reaches
        // consumers of the event settings.
        var ecoEvent = settings.EcoEvent;
        // The spread builds a new collection, so the setting does not share the array that the
        // remote configuration returned.
        if (remote.TryGetIntArrayValue("ExtraEcoEventsPredefinedTicks", out var ticks))
            ecoEvent.ExtraEcoEventsPredefinedTicks = [.. ticks!];
        // The monetization settings are bound application-wide by ProjectInstaller, so a value
        // written here remains after this session ends.
        if (remote.TryGetBoolValue("AutomaticallyPlayEcoLootboxRewardAds", out var autoPlay))
            monetizationSettings.AutomaticallyPlayEcoLootboxRewardAds = autoPlay;
        // A range needs both ends; a single number leaves the range as it is.
        if (remote.TryGetIntArrayValue("ReferencedEcoEventsRange", out var range) && range!.Length >= 2)
            ecoEvent.ReferencedEcoEventsRange = new Verdance.Shared.IntRange(range[0], range[1]);
        if (remote.TryGetBoolValue("ReferencedEcoEventsEnabled", out var referenced))
            ecoEvent.ReferencedEcoEventsEnabled = referenced;
        if (remote.TryGetIntArrayValue("EcoLootboxInitiativePointsPerReward_Sequence", out var sequence))
            ApplyInitiativeSequence(sequence!);
    }

    /// <summary>
    /// Matches numbers to rewards by size, not by list position: the smallest current value takes
    /// the first number. Rewards worth 30, 10 and 20 with the sequence 5, 15, 25 become 25, 5 and
    /// 15. Rewards with other kinds of ability are left out of both the matching and the count.
    /// </summary>
    private void ApplyInitiativeSequence(int[] sequence)
    {
        var rewards = settings.Rewards.Rewards
            .Where(reward => reward.Ability is AddInitiativeAbility)
            .OrderBy(reward => ((AddInitiativeAbility)reward.Ability).Value)
            .ToList();
        // The sequence is applied whole or not at all. Three numbers for four rewards log an error
        // and change nothing, since a partial match would mix remote and authored values.
        if (rewards.Count != sequence.Length)
        {
            Log.Error($"ecoLootboxInitiativePointsPerReward_Sequence remote configuration length {sequence.Length} doesn't match initiative reward items count {rewards.Count}");
            return;
        }
        for (var i = 0; i < rewards.Count; i++)
        {
            // The number goes into a copy, and the reward is then pointed at that copy, so the
            // ability object it held before keeps its value for anything else that refers to it.
            var ability = SettingsCopy.Of((AddInitiativeAbility)rewards[i].Ability);
            ability.Value = sequence[i];
            rewards[i].Ability = ability;
        }
    }

    private void InstallSystems(InjectionScope scope, ScenarioSettings scenario)
    {
        scope.Bind<LifecycleEventHandler>().ToMethod(NewLifecycleRelay).Eager();
        scope.Bind<SaveSystem>().WithInterfaces().Eager();
        scope.Bind<PeriodicSaveLoadHandler>().WithInterfaces().Eager();

        // The record and scenario are held in locals so that the callbacks below act on this
        // session's objects. Reading the properties inside a callback would look the session up
        // again at that later moment.
        var record = CoreData.state;
        var scenarioData = ScenarioData;
        if (!scenarioData.IsTutorialPassed)
        {
            // Ending the tutorial marks the scenario's tutorial as passed. The subscription is
            // tied to the organization entity, so it belongs to this session and not to the
            // application.
            record.isTutorialEnabled.Where(enabled => !enabled)
                .Subscribe(_ => scenarioData.IsTutorialPassed = true)
                .AddTo(entities.Organization);
        }
        // Made before any system exists, so the first to run when the session is left.
        if (record.isTutorialEnabled.Value)
            Signals.LeaveGameRequested.Subscribe(() => scenarioData.IsTutorialPassed = true).AddTo(entities.Organization);

        // GameplayStart is read once here, so the systems share one stream, chosen by whether the
        // tutorial is enabled at installation. The entities must exist by now.
        var handles = new CoreSceneHandles(entities, groups, collectors, State, scenarioData, Signals) { GameplayStart = ActualCoreGameplayStart };
        CoreSystemsInstaller.Install(scope, InstallInfo, CoreSystemOrder.Rows(handles), InstallConditions.From(CoreData, scenario));
    }

    /// <summary>
    /// The component is created by its game object, not by the container, so its dependencies have
    /// to be injected by hand before it is returned.
    /// </summary>
    private static LifecycleEventHandler NewLifecycleRelay(InjectionScope scope)
    {
        var relay = new GameObject(nameof(LifecycleEventHandler)).AddComponent<LifecycleEventHandler>();
        scope.Inject(relay);
        return relay;
    }

    /// <summary>
    /// InstallBindings binds the entity and group containers only as wholes, so the particular
    /// entity or group a factory works on is passed to it explicitly.
    /// </summary>
    private void InstallFactories(InjectionScope scope, ScenarioSettings scenario)
    {
        var (world, organization) = (entities.World, entities.Organization);
        scope.Bind<EcoEventFactory>().WithInterfaces().WithArguments(organization, groups.EcoEvents);
        scope.Bind<NegativeEventFactory>().WithArguments(organization);
        scope.Bind<EcoPointFactory>();
        scope.Bind<NaturalDisasterFactory>().WithArguments(organization);
        scope.Bind<EcoIncidentFactory>();
        scope.Bind<TimeFactory>().WithArguments(entities.Tick);
        scope.Bind<WorldFactory>().WithArguments(world, entities.Nature);
        scope.Bind<OrganizationFactory>().WithArguments(world, organization);
        scope.Bind<EcoElementsFactory>().WithArguments(entities.Nature);
        // This factory gets a random service of its own, constructed with 0, instead of the bound
        // one, so its draws do not advance the session's random source.
        scope.Bind<EcoStatesFactory>().WithArguments(new RandomService(0));
        scope.Bind<HeadquarterFactory>().WithArguments(groups, organization);
        scope.Bind<CameraFactory>().WithArguments(organization, entities.Camera);
        scope.Bind<ChainReactionFactory>().WithArguments(entities.ChainReaction);
        scope.Bind<ProjectsImplementationsFactory>().WithArguments(organization);
        scope.Bind<IncidentNodeFactory>();
        scope.Bind<UnitsFactory>().WithArguments(organization);
        scope.Bind<UnitNodesFactory>();
        // The interface builds its project pages from the same ScenarioProjects.Of call, so the
        // projects made here and those shown there have one source.
        scope.Bind<EcoProjectsFactory>().WithArguments(organization, ScenarioProjects.Of(scenario));
        // The last argument is true outside a tutorial session. It uses isTutorialSession, a
        // separate flag from isTutorialEnabled, which turns false when the tutorial ends.
        scope.Bind<RegionFactory>().WithInterfaces()
            .WithArguments(scenario.EcoProblems, scenario.ExcludedEcoProblemsInTutorial, scenario.ScenarioProblems, !CoreData.state.isTutorialSession);
    }

    private void InstallServices(InjectionScope scope)
    {
        var (world, organization, tick) = (entities.World, entities.Organization, entities.Tick);
        scope.Bind<ITimeService>().ToMethod(_ => new TimeService(Runtime.Current.Time));
        scope.Bind<AxisService>().WithArguments(Axis.Y);
        // The canvas comes from the interface scope, which InstallUI adds later, so it is resolved
        // only when the service is made. The camera is optional, and without a binding the service
        // receives null.
        scope.Bind<InputService>().ToMethod(s => new InputService(s.Resolve<Canvas>(), s.TryResolve<Camera>(out var camera) ? camera : null)).WithInterfaces();
        scope.Bind<RewardService>().WithInterfaces();
        scope.Bind<RegionService>().WithArguments(organization, groups.GridContents);
        scope.Bind<EcoProjectService>().WithArguments(organization, groups.ActiveEcoProjects);
        scope.Bind<CoreAbilityService>().WithInterfaces().WithArguments(organization);
        scope.Bind<EcoStatisticsService>().WithInterfaces().WithArguments(tick);
        InstallMapViews(scope);
        scope.Bind<NavigationService>().WithInterfaces().WithArguments(organization, world);
        scope.Bind<NegativeEventService>();
        scope.Bind<NaturalDisasterService>();
        scope.Bind<CoreBoostersService>().WithInterfaces().WithArguments(organization);
        scope.Bind<SceneService>().WithInterfaces();
        scope.Bind<SoundService>().WithInterfaces();
        scope.Bind<UISoundHandler>().WithInterfaces();
        // Resolving inside the function matters here, because MusicAudioSource is bound only
        // afterwards, by InstallAudioSources.
        scope.Bind<SceneMusic>().ToMethod(s =>
        {
            var sounds = s.Resolve<CoreSoundSettings>();
            return new SceneMusic(s.Resolve<MusicAudioSource>(), sounds.GameMusic, sounds.GameMusicVolume);
        }).WithInterfaces();
        scope.Bind<QualityService>().WithInterfaces().WithArguments(organization);
        scope.Bind<AnimalCardsService>();
        scope.Bind<ILocalizer>().To<ServiceLocalizer>();
    }

    /// <summary>
    /// The views of the world scene loaded under this session: the map's regions, camera rig and ship lanes, and the makers
    /// of the views of units, incidents and events.
    /// </summary>
    private void InstallMapViews(InjectionScope scope)
    {
        // The world scene has to be loaded before the session is installed, since its camera rig
        // and ship paths are read directly below. Stopping here names the scene, where a null
        // would fail later with less to go on.
        var world = WorldSceneAnchor.FindLoaded()
            ?? throw new InvalidOperationException($"The session's world scene {ScenarioData.Settings.World.Scene?.Name} is not loaded, or was not built from the map.");
        var organization = entities.Organization;
        scope.BindInstance(world);
        // The map's camera, so that the input service can switch the world's pointer hits off as it does the interface's.
        scope.Bind<Camera>().ToInstance(world.CameraRig.MainCamera);
        scope.Bind<RegionViewService>().WithInterfaces();
        scope.Bind<ICameraRigLinker>().ToMethod(s => new CameraRigLinker(s.Resolve<Contexts>(), s, world.CameraRig));
        scope.Bind<EcoUnitsViewService>().WithInterfaces().WithArguments(organization);
        scope.Bind<EcoIncidentViewService>().WithInterfaces().WithArguments(organization);
        scope.Bind<EcoEventViewService>().WithInterfaces().WithArguments(entities.Tick);
        scope.Bind<IDisasterViews>().To<NaturalDisasterViewService>().WithArguments(organization, entities.Tick);
        scope.Bind<IShipViews>().To<ShipViewService>();
        scope.Bind<CloudService>().WithInterfaces().WithArguments(entities, groups);
        scope.Bind<IShipPathHolder>().ToInstance(world.ShipPaths.GetComponent<ShipPathViewModel>()!);
        scope.Bind<AutoQualityService>().WithInterfaces();
    }

    /// <summary>
    /// One switch object per feature class that some scenario lists, each off until the session turns it on, bound under its
    /// class and among all features.
    /// </summary>
    private void InstallFeatures(InjectionScope scope)
    {
        // Shared across all scenarios, so a class listed by several of them gets a single switch.
        // Scenarios other than the current one are scanned too, so asking for a switch works even
        // when this session's scenario does not list it.
        var seen = new HashSet<Type>();
        foreach (var scenario in scenarioFlowSettings.Scenarios)
        {
            if (scenario.Features?.Values is not { } values)
                continue;
            foreach (var asset in values)
            {
                // Empty entries are skipped before their type is read. Add returns false for a
                // class already met, so two scenarios listing the same class bind it once.
                if (asset is null || !seen.Add(asset.GetType()))
                    continue;
                // The listed asset supplies only its class; the bound switch is a fresh object. A
                // feature class therefore needs a public parameterless constructor and must derive
                // from FeatureBase.
                var feature = (FeatureBase)Activator.CreateInstance(asset.GetType())!;
                scope.Bind(asset.GetType(), typeof(FeatureBase)).ToInstance(feature);
            }
        }
    }

    /// <summary>
    /// Six sources are bound under the same AudioSource type, so a small wrapper class gives each
    /// role a type of its own to be asked for by.
    /// </summary>
    private static void InstallAudioSources(InjectionScope scope)
    {
        var music = BindSource(scope, "Music");
        scope.BindInstance(new MusicAudioSource(music));
        scope.BindInstance(new WorldAudioSource(BindSource(scope, "World sound")));
        scope.BindInstance(new IncidentsAudioSource(BindSource(scope, "Incident sound")));
        scope.BindInstance(new UIAudioSource(BindSource(scope, "Interface sound")));
        scope.Bind<SoundEnableStateHandler>().WithInterfaces();
        scope.BindInstance(new AdditionalUIAudioSources([BindSource(scope, "Interface sound 2"), BindSource(scope, "Interface sound 3")]));
    }

    private static AudioSource BindSource(InjectionScope scope, string name)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        scope.Bind<AudioSource>().ToInstance(source);
        return source;
    }

    private void InstallUI(InjectionScope scope)
    {
        if (settings.CoreUI is { } coreUI)
            scope.BindInstance(coreUI);
        scope.BindInstance(Signals);
        // Only adds the sub-scope. Its contents are composed on first use, which is why they can
        // resolve CoreData although InstallData binds it after this step.
        CoreUIInstaller.AddTo(scope, ScenarioData.Settings);
        // The map pinches to zoom.
        Runtime.Current.Input.MultiTouchEnabled = true;
    }

    private void InstallData(InjectionScope scope)
    {
        scope.BindInstance(CoreData);
        scope.BindInstance(ScenarioData);
        // Both types lead to the one State object, so a consumer that knows only the general
        // reactive property still follows the same session state.
        scope.Bind(typeof(CoreStateProperty), typeof(ReactiveProperty<CoreStates>)).ToInstance(State);
    }

    /// <summary>
    /// The first binding of a type wins. T is the declared type of the argument, not the class of
    /// the object at run time, so consumers must ask for the type under which the setting is
    /// declared.
    /// </summary>
    private static void BindIfNone<T>(InjectionScope scope, T? value) where T : class
    {
        if (value is not null && !scope.HasBinding<T>())
            scope.BindInstance(value);
    }
}
