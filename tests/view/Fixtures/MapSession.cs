using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Clock;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;
using Verdance.View.Camera;
using Verdance.View.Map;
using Verdance.View.World;

namespace Verdance.View.Tests.Fixtures;

/// <summary>
/// The world scene bound to a bare entity world, as a session binds it: one region entity per map region with its eco
/// points and eco state, the world and tick, the camera rig on the organisation. Make it inside a running headless host.
/// </summary>
public sealed class MapSession
{
    public MapSession(WorldMap map, float ecoPoints = 80f, LandColouring colouring = WorldScene.DefaultColouring,
        IReadOnlyList<EcoProjectSettings>? projects = null, Action<GameEntity>? beforeLink = null, CoreSoundSettings? sounds = null,
        Action<WorldSceneObjects>? beforeViews = null, Action<RegionViewSettings>? viewSettings = null)
    {
        viewSettings?.Invoke(View);
        Sounds = sounds ?? new CoreSoundSettings();
        Contexts = new Contexts();
        Entities = new EntitiesContainer(Contexts);
        Groups = new GroupsContainer(Contexts);
        Entities.Tick.AddTickID(0);
        Entities.World.AddEcoStates(new KiroList<GameEntity>(State(ecoPoints)));
        Entities.World.AddEcoPoints(ecoPoints);
        Settings = [.. Enumerable.Range(0, map.RegionCount).Select(r => new RegionSettings { RegionName = $"R{r}" })];
        Scene = WorldScene.Build(map, Settings, colouring: colouring, projects: projects);
        beforeViews?.Invoke(Scene);

        Scope = new InjectionScope("Map");
        Scope.BindInstance(Contexts);
        Scope.Bind<Screens.IMapWindows>().ToInstance(Windows);
        Navigation = new NavigationService(Entities.Organization, Entities.World);
        Navigation.Initialize();
        Scope.BindInstance(Navigation);
        var audio = new GameObject("Audio").AddComponent<AudioSource>();
        Audio = audio;
        Scope.BindInstance(new SoundService(new UIAudioSource(audio)));
        Scope.BindInstance(new WorldAudioSource(audio));
        Scope.BindInstance(Sounds);
        Scope.BindInstance(View);
        Scope.Bind<ITimeService>().ToInstance(new TimeService(Runtime.Current.Time));
        Scope.BindInstance(Slime);
        Scope.BindInstance(new PendingImplementationSettings());
        Scope.BindInstance(new WorldSettings { ZoomRate = 1f });
        Feature.Enabled.Value = true;
        Scope.BindInstance(Feature);
        Scope.BindInstance(new AxisService(Axis.Y));
        Scope.BindInstance(Scene);
        Scope.Bind<RegionViewService>().WithArguments(Entities);
        Scope.Start();

        Regions = [];
        var service = Scope.Resolve<RegionViewService>();
        foreach (var settings in Settings)
        {
            var region = Contexts.Game.CreateEntity();
            region.AddRegionName(settings.RegionName);
            region.AddSettings(settings);
            region.AddEcoPoints(ecoPoints);
            region.AddEcoStates(new KiroList<GameEntity>(State(ecoPoints)));
            beforeLink?.Invoke(region);
            service.LinkView(region);
            Regions.Add(region);
        }

        service.LinkWorld(Entities.World);
        service.LinkWorldOcean(Entities.World);
        new CameraRigLinker(Contexts, Scope, Scene.CameraRig).Link(Entities.Organization);
        Contexts.HandleDalayedOperations();
        Service = service;
    }

    public Contexts Contexts { get; }

    /// <summary>The sounds the views play, all on <see cref="Audio"/>; none are set unless a test sets them.</summary>
    public CoreSoundSettings Sounds { get; }

    public AudioSource Audio { get; }

    /// <summary>The regions' look; a selected outline's light flows along it at half a glint a second.</summary>
    public RegionViewSettings View { get; } = new() { SelectionScrollSpeed = new System.Numerics.Vector2(0.5f, 0f) };

    /// <summary>Slime as the content shapes it: all over a dead region, a third over a half-healthy one, none over a whole one.</summary>
    public SlimeViewSettings Slime { get; } = new()
    {
        IntensityByEcology = new CurveFunction { Curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(50f, 0.3f), new Keyframe(100f, 0f)) },
    };

    public EntitiesContainer Entities { get; }

    public GroupsContainer Groups { get; }

    public InjectionScope Scope { get; }

    public RecordingWindows Windows { get; } = new();

    public CameraNavigationFeature Feature { get; } = new();

    public NavigationService Navigation { get; }

    public List<RegionSettings> Settings { get; }

    public WorldSceneObjects Scene { get; }

    public RegionViewService Service { get; }

    public List<GameEntity> Regions { get; }

    public CameraViewModel Rig => Scene.CameraRig;

    private GameEntity State(float points)
    {
        var state = Contexts.Game.CreateEntity();
        state.AddEcoPoints(points);
        return state;
    }
}
