using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.Simulation.Ships;

/// <summary>
/// Ships sail the sea lanes of the world scene for the look of it: each takes a free lane, sails to its end, rests there a
/// while and sails back. They touch no rule and are not saved.
/// </summary>
public sealed class ShipSystem(
    Contexts contexts,
    EntitiesContainer entities,
    GroupsContainer groups,
    GameEntity tick,
    IRandomService random,
    ShipViewSettings settings,
    IShipViews views) : SystemEcs, Iinitializable
{
    /// <summary>The world scene's object that holds the sea lanes.</summary>
    public const string PathsObjectName = "ShipPaths";

    /// <summary>The object the ships' views are made under.</summary>
    public const string ShipsObjectName = "Ships";

    // Handed over with the install order like every view-side system's; ships keep groups of their own.
    private readonly GroupsContainer groups = groups;
    private GameCollector indexChanged = null!;
    private GameGroup ships = null!;
    private GameCollector rested = null!;

    public void Initialize()
    {
        indexChanged = contexts.Game.GetGroup().With.Movable.With.PathMovement.OnPathMovementChange(PathMovementFields.index);
        ships = contexts.Game.GetGroup().With.Movable.With.Rotation.With.RotationSpeed.With.PathMovement;
        rested = contexts.Game.GetGroup().With.Movable.With.PathMovement.With.TimerCompleted.OnAdd;

        var runtime = Runtime.Current;
        runtime.AddFrameHook(FramePhase.Update, EveryFrame).AddTo(entities.Organization);

        if (FindPaths(runtime) is not { } pathsObject || pathsObject.GetComponent<IShipPathHolder>() is not { } holder)
        {
            Log.Warning("No " + PathsObjectName + " in the world scene: no ships sail.");
            return;
        }

        holder.Initialize();
        var parent = new GameObject(ShipsObjectName);
        var count = Math.Min(settings.MaxCount, holder.PathCount);
        for (var i = 0; i < count; i++)
            CreateShip(holder, pathsObject, parent.Transform);
    }

    private void CreateShip(IShipPathHolder holder, GameObject pathsObject, Transform parent)
    {
        if (!holder.TryGetFreeRandomPath(out var lane))
            throw new InvalidOperationException("There is no more free path in " + pathsObject.Name);
        var points = lane.Points;
        var ship = contexts.Game.CreateEntity();
        ship.IsMovable = true;
        ship.AddSpeed(random.Float(settings.Speed.X, settings.Speed.Y));
        ship.AddRotation(points.Count > 1 ? (points[1] - points[0]).Angle() : 0f);
        ship.AddRotationSpeed(false, settings.RotationSpeed);
        ship.AddPosition(points[0]);
        ship.AddPathMovement(0, 1, points);
        ship.AddAltitude(pathsObject.Transform.Position.Y);
        views.CreateShipView(ship, tick, parent);
    }

    private void EveryFrame()
    {
        foreach (var ship in indexChanged)
        {
            if (ship.HasPathMovement && ship.PathMovement.Path is { } path && ship.PathMovement.Index >= path.Count)
                ship.SafelyAddTimer(settings.Delay);
        }

        indexChanged.Clear();

        foreach (var ship in rested)
        {
            if (!ship.HasPathMovement)
                continue;
            ship.IsTimerCompleted = false;
            ship.PathMovement.Index = 0;
            ship.PathMovement.Direction = -ship.PathMovement.Direction;
        }

        rested.Clear();

        foreach (var ship in ships)
            ship.RotationSpeed.Value = settings.RotationSpeed * tick.TimeScale.Value;
    }

    private static GameObject? FindPaths(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.LoadedScenes)
        {
            if (scene.Find(PathsObjectName) is { } found)
                return found;
        }

        return null;
    }
}
