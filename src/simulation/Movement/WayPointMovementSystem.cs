using System.Numerics;
using KiroEcs;
using Verdance.Model.Clock;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Movement;

/// <summary>
/// A resting mover walks a track of points, round and round or back and forth. The game gives no mover such a track, so this
/// rule stands ready for one.
/// </summary>
public sealed class WayPointMovementSystem(GameEntity organization, GameGroup idleMovables, GameEntity tick, ITimeService time, EcoUnitsSettings settings)
    : SystemEcs, IExecutable
{
    /// <summary>Map units from a point at which the mover turns to the next one.</summary>
    public const float minDistance = 0.5f;

    public void Execute()
    {
        var step = settings.IdleMovementSpeed * organization.Modifiers.Data!.UnitsSpeedMultiplier * time.Delta * tick.TimeScale.Value;
        foreach (var mover in idleMovables)
        {
            var track = mover.WayPointsMovement;
            var points = track.List;
            if (points is null || points.Count == 0)
                continue;
            var goal = points[Math.Clamp(track.Index, 0, points.Count - 1)];
            if (Vector2.Distance(mover.Position.Value, goal) < minDistance)
                Advance(track, points.Count);
            mover.Position.Value = MapStep.Towards(mover.Position.Value, goal, step);
        }
    }

    private static void Advance(WayPointsMovementComponent track, int count)
    {
        var index = track.Index + track.Direction;
        if (track.IsLooping)
        {
            index = index >= count ? 0 : index < 0 ? count - 1 : index;
        }
        else if (index < 0 || index >= count)
        {
            // Turning round at an end, the mover heads for the end point once more before it walks back.
            track.Direction = -track.Direction;
            index += track.Direction;
        }

        track.Index = index;
    }
}
