using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Movement;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Incidents;

/// <summary>
/// Makes the nodes of an incident, the spots on which units work. A node stands at a reachable place near its incident;
/// the nodes of a movable incident patrol between that place and where their view first stood.
/// </summary>
public sealed class IncidentNodeFactory(
    Contexts contexts,
    RegionService regions,
    IRandomService random,
    IHudOverlap overlap,
    EcoIncidentGenerationSettings generation,
    IIncidentViews views)
{
    private readonly NavPath path = new();

    public GameEntity Create(GameEntity incident)
    {
        var settings = (EcoIncidentSettings)incident.Settings.Value!;
        var node = contexts.Game.CreateEntity();
        node.AddParent(incident);
        node.AddProgress(0f);
        node.IsActive = true;

        node.AddPosition(incident.Position.Value);
        node.AddAltitude(0f);

        node.IsMovable = true;
        node.AddSpeed(1f);
        node.AddRotation(random.Float(0f, 360f));
        node.AddRotationSpeed(false, 1f);

        var area = incident.EcoDirection.Value.ToAreaTypes();
        var surface = regions.GetNavMeshSurface(area);
        var destination = regions.GetRandomWalkablePosition(incident.RegionName.Value!, area, incident.Position.Value, generation.NodeDistanceRange, overlap);
        if (area != AreaTypes.Water && surface is not null)
            destination = GetDstPosition(surface.AreaMask, incident.Position.Value.ToVector3(), destination);

        var scale = Runtime.Current.Random.Range(generation.NodeScaleRange.Min, generation.NodeScaleRange.Max);
        node.AddScale(new Vector2(scale, scale));

        var viewPosition = settings.IsMovable ? node.Position.Value.ToVector3() : destination;
        var view = views.CreateNodeView(node, settings.MapContentView, viewPosition);

        node.AddEntityDisposable(incident.ID);
        incident.Children.List!.Add(node, false);

        if (settings.IsMovable)
            NavigationAgentLink.AttachAfterFrames(node, view, surface, (patroller, _) => StartPatrol(patroller, view, destination));
        return node;
    }

    /// <summary>
    /// Where a land node can really walk to: the destination moved onto the land grid, or, when the way there bends, the last
    /// corner of the way; the origin itself when no way is found.
    /// </summary>
    public Vector3 GetDstPosition(int areaMask, Vector3 origin, Vector3 destination)
    {
        var grid = regions.GetNavMeshSurface(AreaTypes.Land)?.Grid;
        if (grid is null)
            return Failed(origin);
        if (grid.SamplePosition(destination, float.PositiveInfinity, areaMask, out var snapped))
            destination = snapped.Position;

        // A path query over the grid answers the same every time, so a single attempt settles it.
        if (!grid.CalculatePath(origin, destination, areaMask, path) || path.Corners.Count == 0)
            return Failed(origin);
        return path.Corners.Count < 3 ? destination : path.Corners[^1];
    }

    private static Vector3 Failed(Vector3 origin)
    {
        Log.Error("Dst Position path not found!");
        return origin;
    }

    private static void StartPatrol(GameEntity node, GameObject view, Vector3 destination)
    {
        node.SafelyAddNavigationDestination(destination);
        node.SafelyAddPatrolPoints(new KiroList<Vector3>([destination, view.Transform.Position]));
        node.SafelyAddCurrentPathIndex(0);
    }
}
