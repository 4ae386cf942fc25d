using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Simulation.Map;
using Verdance.Simulation.Session;
using Verdance.Simulation.World;
using Verdance.View.CameraResolution;
using Verdance.View.Headquarter;
using Verdance.View.Linking;
using Verdance.View.Markers;

namespace Verdance.View.World;

/// <summary>
/// Connects the world scene's prebuilt map to the entity world while a session's world is built: each region entity gets
/// the region view made for its settings, with its map position and way points; then the land, the ocean and the views
/// that follow the graphics quality. It also switches the tutorial's highlight of one region.
/// </summary>
public sealed class RegionViewService(Contexts contexts, InjectionScope container, AxisService axisService, EntitiesContainer entities, WorldSceneObjects scene)
    : IRegionViewLinker
{
    // Taken when the service is made: the session never starts this service on its own, and the tutorial's highlight must
    // dim the world from the first step.
    private readonly GameObject? worldOverlay = HiddenOverlay(scene);

    public IReadOnlyList<RegionViewModel> Regions => scene.Regions;

    /// <summary>Dims the rest of the world while a region is highlighted; hidden otherwise.</summary>
    public GameObject? WorldOverlay => worldOverlay;

    public void LinkView(GameEntity region)
    {
        var view = ViewOf(region);
        var headquarter = view.GameObject.GetComponent<HeadquarterViewModel>();
        container.Inject(view, entities.Organization, entities.Tick);
        if (headquarter is not null)
            container.Inject(headquarter, entities.Organization, entities.Tick);
        var slimes = new List<SlimeViewModel>();
        view.GameObject.GetComponentsInChildren(slimes, true);
        foreach (var slime in slimes)
            container.Inject(slime);
        if (view.GameObject.GetComponentInChildren<ProjectPendingViewModel>(true) is { } pending)
        {
            container.Inject(pending, entities.Organization);
            var grid = contexts.Game.CreateEntity();
            grid.AddPosition(axisService.ToVector2((view.pendingProject ?? pending.GameObject).Transform.Position));
            grid.IsGridContent = true;
            var zoomed = new List<ZoomedObjectViewModel>();
            view.GameObject.GetComponentsInChildren(zoomed, true);
            foreach (var marker in zoomed)
            {
                container.Inject(marker, entities.Organization);
                marker.Initialize();
            }
        }

        if (headquarter is not null)
            region.SafelyAddPosition(axisService.ToVector2(headquarter.headquarterMarker.Position));
        region.LinkView(contexts, () => view.GameObject, null, true);
        region.SafelyAddWayPoints(new KiroList<Vector2>([.. view.GetShorelineWayPoints()]), new KiroList<Vector2>([.. view.GetLandWayPoints()]));
    }

    public void LinkWorld(GameEntity world)
    {
        container.Inject(scene.Land, entities.Tick, world);
        scene.Land.Initialize(scene.Regions);
    }

    public void LinkWorldOcean(GameEntity world)
    {
        container.Inject(scene.Ocean);
        world.AppendView(contexts, () => scene.Ocean.GameObject, null);
    }

    public void LinkWorldQualityView()
    {
        var views = new List<QualityViewModel>();
        scene.Land.GameObject.Scene.FindComponents(views, true);
        foreach (var view in views)
        {
            container.Inject(view);
            view.Initialize(entities.Organization);
        }
    }

    public void HighlightRegion(GameEntity region, bool value)
    {
        var view = ViewOf(region);
        var materials = view.DamageView.GetMaterials();
        if (view.GameObject.GetComponent<HeadquarterViewModel>() is { } hq && hq.headquarterMarker.ChildCount > 0
            && hq.headquarterMarker.GetChild(0).GameObject.GetComponent<Renderer>()?.SharedMaterial is { } markerMaterial)
            materials.Add(markerMaterial);
        foreach (var material in materials)
            material.RenderQueue = value ? 2002 : 2000;
        var layer = value ? Layers.HighlightedRegions : Layers.Regions;
        var colliders = new List<Collider>();
        view.GameObject.GetComponentsInChildren(colliders, true);
        foreach (var collider in colliders)
            collider.GameObject.Layer = layer;
        view.GameObject.Layer = layer;
        scene.Land.GameObject.Layer = layer;
        HighlightRegionMask(region, value);
        DisplayWorldOverlay(value);
    }

    public void HighlightRegionMask(GameEntity region, bool value)
    {
        var active = ViewOf(region);
        foreach (var view in scene.Regions)
            view.DamageView.HighlightRegionMask(value, ReferenceEquals(view, active));
        scene.Land.UpdateWorldMask();
    }

    public void DisplayWorldOverlay(bool value) => worldOverlay?.SetActive(value);

    private static GameObject? HiddenOverlay(WorldSceneObjects scene)
    {
        scene.Overlay?.SetActive(false);
        return scene.Overlay;
    }

    private RegionViewModel ViewOf(GameEntity region)
    {
        var settings = region.Settings.Value;
        foreach (var view in scene.Regions)
        {
            if (ReferenceEquals(view.RegionSettings, settings))
                return view;
        }

        throw new InvalidOperationException($"The world scene has no view for region {region.RegionName.Value}.");
    }

    /// <summary>A world point as a map position: x and z, the y axis being up.</summary>
    public Vector2 ToMap(Vector3 world) => axisService.ToVector2(world);
}
