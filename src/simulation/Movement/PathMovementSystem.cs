using System.Numerics;
using KiroEcs;
using Verdance.Model.Clock;
using Verdance.Shared;

namespace Verdance.Simulation.Movement;

/// <summary>
/// A path mover sails its points in order, forward or backward, facing the way it goes, and stops at the end until its
/// owner turns it round.
/// </summary>
public sealed class PathMovementSystem(GameEntity organization, GameGroup pathMovables, GameEntity tick, ITimeService time) : SystemEcs, IExecutable
{
    /// <summary>Map units from a point at which the mover counts it reached.</summary>
    public const float minDistance = 0.5f;

    public void Execute()
    {
        var scale = organization.Modifiers.Data!.UnitsSpeedMultiplier * time.Delta * tick.TimeScale.Value;
        foreach (var mover in pathMovables)
        {
            var movement = mover.PathMovement;
            var path = movement.Path;
            if (path is null || movement.Index >= path.Count)
                continue;
            var point = path[movement.Direction >= 0 ? movement.Index : path.Count - 1 - movement.Index];
            var position = mover.Position.Value;
            if (Vector2.Distance(position, point) < minDistance)
                movement.Index += 1;
            mover.Position.Value = MapStep.Towards(position, point, mover.Speed.Value * scale);
            mover.Rotation.Value = (point - position).Angle();
        }
    }
}
