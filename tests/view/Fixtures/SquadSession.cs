/*
 * Extends a MapSession with the bindings squads need, then offers helpers to place squads and
 * incidents and to move squads by pointer. A typical test creates entities with Unit and Incident,
 * calls Frame to bring the points on screen, and then Drag, which turns the badge and the target
 * into screen positions. Unit and Incident act directly, while the camera helpers enter the host
 * through Host.Run themselves.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Clock;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.Screens;
using Verdance.View.Map;
using Verdance.View.Units;

namespace Verdance.View.Tests.Fixtures;

/// <summary>
/// A map session with what squads need: their settings, hints and texts, the unit features and the command sound, and the
/// squads' view service. Squads and incidents are made at map points; drags run through the real pointer.
/// </summary>
public sealed class SquadSession
{
    /// <summary>
    /// Project takes longitude first, then latitude.
    /// </summary>
    public static readonly Vector2 Paris = MapProjection.Project(2.35, 48.85);
    public static readonly Vector2 Berlin = MapProjection.Project(13.4, 52.52);

    public SquadSession(HeadlessHost host, WorldMap map)
    {
        Host = host;
        // Comes first because the bindings below go into the scope this session creates.
        Map = new MapSession(map);
        var scope = Map.Scope;
        scope.BindInstance(Settings);
        // One object serves both interfaces, so a test sets texts and reads shown hints in the
        // same place.
        scope.Bind<ILocalizer>().ToInstance(Hints);
        scope.Bind<IHints>().ToInstance(Hints);
        scope.BindInstance(UnitWindow);
        scope.BindInstance(FreeMovement);
        // Adds to the settings instance already bound by the map session, so the clip is also
        // found through Map.Sounds.
        scope.Resolve<CoreSoundSettings>().EcoUnitCommandSounds.Add(Command);
        UnitWindow.Enabled.Value = true;
        FreeMovement.Enabled.Value = true;
        Views = new EcoUnitsViewService(Settings, new TimeService(Runtime.Current.Time), Map.Contexts, scope, Map.Entities.Organization, Map.Groups);
    }

    public HeadlessHost Host { get; }

    public MapSession Map { get; }

    public EcoUnitsSettings Settings { get; } = new()
    {
        searchRadius = 12f,
        minDistanceToIncident = 1.3f,
        MinimalZoom = 1f,
        TravelSpeed = 2f,
        unitAltitude = 0.35f,
        pathAltitude = 0.3f,
    };

    public RecordingHints Hints { get; } = new();

    public EcoUnitUIFeature UnitWindow { get; } = new();

    public UnitFreeMovementFeature FreeMovement { get; } = new();

    public AudioClip Command { get; } = new("Command", new float[64], 1, 22050);

    public EcoUnitsViewService Views { get; }

    /// <summary>
    /// Components go on before CreateUnitView so the view finds them when it is made. The delayed
    /// operations are handled before returning, so that the caller gets a unit ready for Badge,
    /// which reads its View.
    /// </summary>
    public GameEntity Unit(Vector2 position, EcoDirections direction = EcoDirections.Earth, EcoProjectSettings? project = null, int rank = 0)
    {
        var unit = Map.Contexts.Game.CreateEntity();
        unit.IsEcoUnit = true;
        unit.AddPosition(position);
        unit.AddAltitude(0.35f);
        unit.AddRank(rank);
        unit.AddEcoDirection(direction);
        unit.AddSettings(project ?? new EcoProjectSettings());
        Views.CreateUnitView(unit);
        Map.Contexts.HandleDalayedOperations();
        return unit;
    }

    /// <summary>
    /// Makes the entity only; unlike Unit it creates no view. The workers are blank entities that
    /// matter by their number, and nothing here keeps that number within maxWorkers. Requirements
    /// are added only when given, so an incident without them lacks the component altogether.
    /// </summary>
    public GameEntity Incident(Vector2 position, EcoDirections direction = EcoDirections.Earth, int maxWorkers = 1, int workers = 0, EcoProjectSettings? requires = null)
    {
        var incident = Map.Contexts.Game.CreateEntity();
        incident.IsEcoIncident = true;
        incident.AddPosition(position);
        incident.AddEcoDirection(direction);
        var list = new KiroList<GameEntity>();
        for (var i = 0; i < workers; i++)
            list.Add(Map.Contexts.Game.CreateEntity(), false);
        incident.AddWorkers(list);
        incident.AddWorkersMaxCount(maxWorkers);
        if (requires is not null)
            incident.AddProjectRequirements(requires);
        return incident;
    }

    /// <summary>Looks at the middle of two map points from near the ground, so both are on screen.</summary>
    public void Frame(Vector2 a, Vector2 b)
    {
        Host.Run(() =>
        {
            // For points (0, 0) and (4, 2) the camera jumps to (2, 0, 1): map y becomes world z.
            Map.Rig.JumpTo(new Vector3((a.X + b.X) / 2, 0, (a.Y + b.Y) / 2));
            Map.Rig.SetZoom(0.1f);
        });
        // Lets the camera take up its new place before a caller reads screen positions from it.
        Host.Step(3);
    }

    public Vector2 Screen(Vector2 map, float height) => Host.Run(() =>
    {
        var p = Map.Rig.MainCamera.WorldToScreenPoint(new Vector3(map.X, height, map.Y));
        return new Vector2(p.X, p.Y);
    });

    /// <summary>Where the squad's badge is on the screen.</summary>
    public Vector2 Badge(GameEntity unit) => Host.Run(() =>
    {
        // Needs a unit whose View is a GameObject with a descendant named "Root"; a missing one
        // throws here.
        var p = Map.Rig.MainCamera.WorldToScreenPoint(((GameObject)unit.View.Value!).Find("Root")!.Transform.Position);
        return new Vector2(p.X, p.Y);
    });

    /// <summary>Presses the squad's badge and drags it to a map point, then lets go.</summary>
    public void Drag(GameEntity unit, Vector2 to)
    {
        // The target is projected at the height of the drag plane, not of the land, so that the
        // pointer's ray meets that plane above the wanted map point. Both ends are worked out
        // before the drag begins, so they hold only while the camera stays still.
        Host.Drag(Badge(unit), Screen(to, EcoUnitViewModel.DragPlaneHeight), 10);
        Host.Step();
    }

    public sealed class RecordingHints : ILocalizer, IHints
    {
        public Dictionary<string, string> Texts { get; } = [];

        public List<(string Text, float Seconds)> Shown { get; } = [];

        /// <summary>
        /// An unknown key comes back unchanged, so tests can expect the key itself without filling
        /// Texts.
        /// </summary>
        public string Localize(string key) => Texts.TryGetValue(key, out var text) ? text : key;

        public void DisplayHint(string text, float seconds) => Shown.Add((text, seconds));
    }
}
