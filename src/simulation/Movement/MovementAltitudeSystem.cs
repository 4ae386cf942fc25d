/*
 * Copies the height of the arc at the destination's progress into the altitude, so it depends on
 * the progress MovementSystem writes.
 */
using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Movement;

/// <summary>A travelling unit's height follows its arc.</summary>
public sealed class MovementAltitudeSystem(Contexts contexts, EcoUnitsSettings settings) : SystemEcs, IExecutable
{
    private readonly GameGroup travellers = contexts.Game.GetGroup().With.Position.With.Destination.With.Altitude;

    public void Execute()
    {
        // At progress 0.5 this gives half the unit altitude plus half of trip length times path
        // altitude.
        foreach (var traveller in travellers)
            traveller.Altitude.Value = traveller.Destination.GetPoint(settings.unitAltitude, settings.pathAltitude).Y;
    }
}
