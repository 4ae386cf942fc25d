/*
 * Provides the incident and unit tests with a small live map and plays the outside services
 * itself. The constructor makes the organisation, clock, scene grids, region service, region and
 * generation settings in that order, because each later part uses earlier ones, and ends with a
 * flush. Tests then add problems, incidents and units through the helper methods and drive systems
 * with Run. The class implements the view interfaces too, so whatever the factories show ends up
 * in its lists and counters. ScriptedRandom and FrameTime replace chance and time with values a
 * test sets.
 */
using System.Drawing;
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Clock;
using Verdance.Model.Incidents;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.Shared;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Session;
using Verdance.Simulation.Ships;
using Verdance.Simulation.Tests.Fixtures;
using Verdance.Simulation.Units;

namespace Verdance.Simulation.Tests.Incidents;

/// <summary>
/// A small session map: a land grid from (0, 0) to (20, 20), a sea grid from (100, 0) to (120, 20), the region "North" with
/// one eco element, and the organisation and clock. Make it inside a running headless host.
/// </summary>
public sealed class MapWorld : IIncidentViews, IUnitViews, IShipViews, IHints, IHudOverlap
{
    /// <summary>
    /// Default region of Problem and also the headquarters, so a test that names no region works
    /// with the one registered here.
    /// </summary>
    public const string RegionName = "North";

    public readonly Contexts Contexts = new();
    public readonly EntitiesContainer Entities;
    public readonly RegionService Regions;
    public readonly ScriptedRandom Random = new();
    public readonly FrameTime Time = new();
    public readonly GameEntity Region;
    public readonly EcoElementSettings Element = new() { AssetName = "Forest" };
    public readonly EcoIncidentGenerationSettings Generation;
    public readonly EcoUnitsSettings Units = new() { searchRadius = 2f, TravelSpeed = 1f, PreparingSpeed = 1f, unitAltitude = 1f, pathAltitude = 0.5f, InfectionSpeed = 0.1f, RecoverySpeed = 0.05f };
    public readonly EcoDirectionSettings Directions = new();
    public readonly RegionSettings RegionSettings = new() { RegionName = RegionName };
    public readonly WorldSettings WorldSettings = new() { RegionName = "World" };
    /// <summary>
    /// In order of creation, so the index of a view matches the order in which a test made its
    /// nodes.
    /// </summary>
    public readonly List<GameObject> NodeViews = [];
    public readonly List<Vector2> EcoPoints = [];
    public readonly List<GameEntity> ShipViews = [];
    public readonly List<string> Hints = [];

    public MapWorld()
    {
        // Must come first: Tick and Organization, used in the next lines, read from this
        // container.
        Entities = new EntitiesContainer(Contexts);
        Tick.AddTickID(0);
        Tick.AddTimeScale(1f);
        Organization.AddModifiers(ModifiersData.CreateForNewSession());
        Organization.AddInitiativePoints(0, 0f);
        Organization.AddHeadquarter(true, RegionName);
        Organization.AddActivatedEcoProjects(new KiroList<GameEntity>());

        // The region's land and sea cover the two grids; the region service finds the grids in the scene by these names.
        RegionSettings.Areas.Land.Add(new RectangleF(0, 0, 20, 20));
        RegionSettings.Areas.Water.Add(new RectangleF(100, 0, 20, 20));
        WorldSettings.Regions.Add(RegionSettings);
        // Area 0 is land and 1 is sea. Both surfaces are put in the scene before the region
        // service is made, so they exist whenever it looks for them.
        Surface("Land_NavMeshSurface", new Vector2(0, 0), 0);
        Surface("Water_NavMeshSurface", new Vector2(100, 0), 1);
        var gridContents = Contexts.Game.GetGroup().With.GridContent.Without.Destroyed;
        Regions = new RegionService(WorldSettings, Random, new ProjectPendingSettings(), Organization, gridContents, new AxisService(Axis.Y));

        var element = Contexts.Game.CreateEntity();
        element.IsEcoElement = true;
        // The same settings object that tests put into an EcoInfluence; this shared instance is
        // what lets an influence find the element entity.
        element.AddSettings(Element);
        element.AddEcoPoints(50f);
        Region = Contexts.Game.CreateEntity();
        Region.AddRegionName(RegionName);
        Region.AddSettings(RegionSettings);
        Region.AddPosition(new Vector2(10, 10));
        // Points and loyalty both start at 50, and the expected figures in the tests are counted
        // from there.
        Region.AddEcoPoints(50f);
        Region.AddDifference(0f);
        Region.AddLoyalty(50f);
        Region.AddEcoElements(new KiroList<GameEntity>(element));
        Region.AddEcoStates(new KiroList<GameEntity>());
        // Registered once all components are on it, so the service never hands out a half-built
        // region.
        Regions.RegisterRegion(RegionName, Region);

        // Small round numbers that keep expected results easy to work out. A raise chance of 1
        // leaves the outcome to the intensity and the scripted roll, and the limits of 5 stay out
        // of the way unless a test lowers them.
        Generation = new EcoIncidentGenerationSettings
        {
            BaseRaiseChance = 1f,
            MaxRank = 3,
            MaxIncidentsCount = 5,
            MaxSameDirectionsCount = 5,
            GrowDuration = 2,
            InitiativePointsPerRank = 5,
            MaxInitiativePointsForIncident = 10,
            AdditionalAltitude = 0.25f,
            BaseSolutionSpeed = 0.1f,
            NodeDistanceRange = new(1f, 2f),
            NodeScaleRange = new(1f, 1f),
            IncidentTemplate = new GameObject("Incident template"),
            EcoPointTemplate = new GameObject("Eco point template"),
        };
        // Every direction gets a node template and a sprite, so a test may choose any of them for
        // its incident kind.
        foreach (var direction in Enum.GetValues<EcoDirections>())
        {
            Generation.IncidentNodes.Add(new() { EcoDirection = direction, Template = new GameObject(direction + " template") });
            Directions.Values.Add(new() { Direction = direction, Sprite = Picture });
        }

        // Makes the new entities visible to groups before the test body starts.
        Contexts.HandleDalayedOperations();
    }

    public GameEntity Organization => Entities.Organization;

    public GameEntity Tick => Entities.Tick;

    /// <summary>
    /// Settable from outside because the destroying system counts solved incidents through this
    /// object.
    /// </summary>
    public int ResolvedIncidentsCount { get; set; }

    public int IncidentViews { get; private set; }

    public int UnitViews { get; private set; }

    /// <summary>Applies each system in turn with the flush the runner makes after it.</summary>
    public void Run(params IExecutable[] systems)
    {
        foreach (var system in systems)
        {
            system.Execute();
            // Flushing after each system, and not once at the end, lets a later system in the same
            // call see what an earlier one changed.
            Contexts.HandleDalayedOperations();
        }
    }

    /// <summary>A collector holding the tick entity, as in a frame in which the clock ticked.</summary>
    public GameCollector Ticked()
    {
        var onTick = new GameCollector();
        onTick.Add(Tick);
        return onTick;
    }

    /// <summary>
    /// Returns a new object on each call, so a test can go on changing it without affecting other
    /// kinds.
    /// </summary>
    public static EcoIncidentSettings IncidentKind(
        EcoDirections direction = EcoDirections.Earth, InfectionType infection = InfectionType.None, bool movable = false, int workers = 1) => new()
        {
            Direction = direction,
            Infection = infection,
            IsMovable = movable,
            WorkersForSolving = workers,
            MapContentView = new GameObject("Node template"),
        };

    /// <summary>
    /// Does not flush. The returned entity can go straight to a factory, but a group-driven system
    /// sees it only after HandleDalayedOperations.
    /// </summary>
    public GameEntity Problem(EcoIncidentSettings incident, float intensity = 1f, string region = RegionName)
    {
        var problem = Contexts.Game.CreateEntity();
        problem.IsEcoProblem = true;
        problem.AddIntensity(intensity);
        problem.AddRegionName(region);
        problem.AddName("Logging");
        // Intensity is held by the component and again in the settings; both start from the same
        // argument, and changing one later does not change the other.
        problem.AddSettings(new EcoProblem { Intensity = intensity, Settings = new EcoProblemSettings { hasIncident = true, Incident = incident } });
        return problem;
    }

    /// <summary>
    /// Each call gives a new factory over the same contexts, regions and settings. This map is
    /// passed for the views, so incidents made by any of them are counted together.
    /// </summary>
    public EcoIncidentFactory IncidentFactory() => new(Contexts, Regions, this, Generation, Directions, this);

    public IncidentNodeFactory NodeFactory() => new(Contexts, Regions, Random, this, Generation, this);

    /// <summary>A unit of the given direction and rank standing at a place, with members but no view of its own.</summary>
    public GameEntity Unit(Vector2 position, int members = 1, EcoDirections direction = EcoDirections.Earth, int rank = 0)
    {
        var unit = Contexts.Game.CreateEntity();
        unit.IsEcoUnit = true;
        unit.IsMovable = true;
        unit.AddSettings(new EcoProjectSettings { title = "Rangers" });
        unit.AddEcoDirection(direction);
        unit.AddPosition(position);
        unit.AddRank(rank);
        unit.AddChildren(new KiroList<GameEntity>());
        unit.AddEcoUnitState(UnitState.Idle);
        unit.AddInfectionProgress(0f);
        unit.AddInfectionProtection(0f);
        // The component is present but empty, so reading it does not depend on a view having been
        // made.
        unit.AddCollider(null);
        for (var i = 0; i < members; i++)
        {
            var node = Contexts.Game.CreateEntity();
            node.IsUnitNode = true;
            node.AddParent(unit);
            node.AddPosition(position);
            node.AddEcoUnitState(UnitState.Idle);
            node.AddInfectionProgress(0f);
            node.AddInfectionProtection(0f);
            unit.Children.List!.Add(node, true);
        }

        return unit;
    }

    public void CreateIncidentView(GameEntity incident, GameObject incidentTemplate, GameObject directionTemplate)
    {
        IncidentViews++;
        // The entity gets an empty collider here because no real view is built that could supply
        // one.
        incident.AddCollider(null);
    }

    public GameObject CreateNodeView(GameEntity node, GameObject template, Vector3 position)
    {
        var view = new GameObject("Node view");
        view.Transform.Position = position;
        // The agent starts disabled, so a test can tell that the delayed setup switched it on.
        view.AddComponent<NavAgent>().Enabled = false;
        node.AddView(view);
        NodeViews.Add(view);
        return view;
    }

    public void PlayEcoPoint(GameObject template, Vector2 position) => EcoPoints.Add(position);

    public void CreateUnitView(GameEntity unit) => UnitViews++;

    /// <summary>
    /// The template may be null because the method called here does not read it. The view is put at
    /// the node's map position, at height 0.
    /// </summary>
    public GameObject CreateNodeView(GameEntity node) => CreateNodeView(node, null!, node.Position.Value.ToVector3World());

    public void CreateShipView(GameEntity ship, GameEntity tick, Transform parent) => ShipViews.Add(ship);

    public void DisplayHint(string text, float seconds) => Hints.Add(text);

    public bool IsOverlaps(Vector2 position, out Vector2 newPosition)
    {
        // Reports no overlap and returns the place unchanged, so positions in the tests are never
        // shifted by the screen layout.
        newPosition = position;
        return false;
    }

    /// <summary>
    /// Static, so one picture serves the directions of every map made in a test run.
    /// </summary>
    private static readonly Sprite Picture = Sprite.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'/>");

    /// <summary>
    /// Makes a grid of 20 by 20 cells of size 1, all of one area. The mask is the bit of that area:
    /// area 0 gives 1 and area 1 gives 2.
    /// </summary>
    private static NavSurface Surface(string name, Vector2 origin, byte area)
    {
        var cells = new byte[20 * 20];
        Array.Fill(cells, area);
        var surface = new GameObject(name).AddComponent<NavSurface>();
        surface.Grid = new NavGrid(origin, 20, 20, 1f, cells);
        surface.AreaMask = 1 << area;
        return surface;
    }
}

/// <summary>Draws that a test sets: every roll is <see cref="Roll"/>, whole numbers come from <see cref="Ints"/> in turn.</summary>
public sealed class ScriptedRandom : TestRandom
{
    /// <summary>
    /// The default of 0.5 puts ranged draws in the middle: between 1 and 2 it gives 1.5.
    /// </summary>
    public float Roll { get; set; } = 0.5f;

    /// <summary>
    /// Once it is used up, whole numbers are drawn as 0, so Element then picks the first item.
    /// </summary>
    public Queue<int> Ints { get; } = new();

    /// <summary>
    /// The comparison is strict: a roll of 0.5 succeeds at a chance of 0.6 and fails at 0.5.
    /// </summary>
    public override bool Bool(float chance) => Roll < chance;

    /// <summary>
    /// The list must not be empty, since Int gives 0 for a count of zero and there would be no item
    /// at that index.
    /// </summary>
    public override T Element<T>(IReadOnlyList<T> list) => list[Int(list.Count)];

    public override float Float() => Roll;

    public override float Float(float min, float max) => min + (max - min) * Roll;

    /// <summary>
    /// A queued number is wrapped into the range, so 7 with a maximum of 5 gives 2. A maximum of
    /// zero or less gives 0 and takes nothing from the queue.
    /// </summary>
    public override int Int(int max) => max <= 0 ? 0 : (Ints.Count > 0 ? Ints.Dequeue() : 0) % max;

    /// <summary>
    /// With 7 queued, the range 3 to 8 gives 3 + 7 % 5 = 5. An empty range gives min.
    /// </summary>
    public override int Int(int min, int max) => min + Int(max - min);
}

/// <summary>A frame clock whose frame length a test sets.</summary>
public sealed class FrameTime : ITimeService
{
    /// <summary>
    /// At the default of 1 a frame lasts one second, so a speed per second is also the change per
    /// frame.
    /// </summary>
    public float Delta { get; set; } = 1f;

    /// <summary>
    /// Follows Delta alone; changing Scale affects neither of the two.
    /// </summary>
    public float DeltaUncsaled => Delta;

    public float Scale { get; set; } = 1f;

    public float FixedDelta { get; set; }

    public float GameTime => 0f;
}

public static class WorldPoints
{
    /// <summary>
    /// The map's Y becomes the world's Z, because height is Y in the world.
    /// </summary>
    public static Vector3 ToVector3World(this Vector2 map) => new(map.X, 0f, map.Y);
}
