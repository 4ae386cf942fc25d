using System.Numerics;
using KiroEcs;
using Verdance.Model.Clock;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Movement;

/// <summary>
/// Units sent across the map travel in a straight line at the travel speed and arrive within a hair of their goal; a new goal
/// starts the trip afresh from where the unit stands.
/// </summary>
public sealed class MovementSystem(
    Contexts contexts,
    GameEntity organization,
    GameGroup movings,
    GameEntity tick,
    ITimeService time,
    EcoUnitsSettings settings) : SystemEcs, IExecutable
{
    /// <summary>Map units from the goal at which a trip ends.</summary>
    public const float minDistance = 0.05f;

    private readonly GameCollector newGoals =
        contexts.Game.GetGroup().With.Movable.With.Position.With.Destination.OnDestinationChange(DestinationFields.value);

    public void Execute()
    {
        foreach (var mover in newGoals)
        {
            if (!mover.HasDestination || !mover.HasPosition)
                continue;
            mover.Destination.Start = mover.Position.Value;
            mover.Destination.Progress = 0f;
        }

        newGoals.Clear();

        var step = settings.TravelSpeed * organization.Modifiers.Data!.UnitsSpeedMultiplier * time.Delta * tick.TimeScale.Value;
        foreach (var mover in movings)
        {
            var destination = mover.Destination;
            var goal = destination.Value;
            if (Vector2.Distance(mover.Position.Value, goal) < minDistance)
            {
                mover.RemoveDestination();
                continue;
            }

            var position = MapStep.Towards(mover.Position.Value, goal, step);
            mover.Position.Value = position;
            var trip = Vector2.Distance(destination.Start, goal);
            destination.Progress = trip > 0f ? 1f - Vector2.Distance(position, goal) / trip : 1f;
        }
    }
}
