/*
 * Counts each preparing mover's progress down from 1 in scaled game time, then swaps its preparing
 * flag for the movable one.
 */
using KiroEcs;
using Verdance.Model.Clock;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Movement;

/// <summary>A unit the player has sent prepares for a moment before it sets off.</summary>
public sealed class PrepareMovablesSystem(GameGroup preparingMovables, GameEntity tick, ITimeService time, EcoUnitsSettings settings)
    : SystemEcs, IExecutable
{
    private readonly GameCollector started = preparingMovables.OnAdd;

    public void Execute()
    {
        foreach (var mover in started)
        {
            if (mover.IsPreparing)
                mover.SafelyAddProgress(1f);
        }

        // Left uncleared, the collector would present the same movers as newly started on the next
        // run.
        started.Clear();

        var step = settings.PreparingSpeed * time.Delta * tick.TimeScale.Value;
        foreach (var mover in preparingMovables)
        {
            if (!mover.HasProgress)
                continue;
            mover.Progress.Value -= step;
            // Zero still counts as preparing: with a step of 0.25, the fifth run finishes, at
            // -0.25.
            if (mover.Progress.Value >= 0f)
                continue;
            mover.RemoveProgress();
            mover.IsPreparing = false;
            if (!mover.IsMovable)
                mover.IsMovable = true;
        }
    }
}
