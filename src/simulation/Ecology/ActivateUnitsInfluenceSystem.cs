/*
 * Switches units' eco influences on and off as the units enter or leave one group, whose members
 * have a waypoint track but no destination.
 */
using KiroEcs;

namespace Verdance.Simulation.Ecology;

/// <summary>A unit resting on a waypoint track works on its region; one that sets off stops working.</summary>
public sealed class ActivateUnitsInfluenceSystem : SystemEcs, IExecutable
{
    private readonly GameCollector rested;
    private readonly GameCollector leftTrack;

    public ActivateUnitsInfluenceSystem(Contexts contexts)
    {
        var resting = contexts.Game.GetGroup().With.Movable.With.Position.With.WayPointsMovement.Without.Destination;
        rested = resting.OnAdd;
        leftTrack = resting.OnRemove;
    }

    public void Execute()
    {
        SetInfluencesActive(rested, true);
        // Runs second, so a unit held by both collectors ends up inactive.
        SetInfluencesActive(leftTrack, false);
    }

    private static void SetInfluencesActive(GameCollector units, bool active)
    {
        foreach (var unit in units)
        {
            if (!unit.HasEcoInfluences)
                continue;
            foreach (var influence in unit.EcoInfluences.List!)
            {
                if (influence.IsActive != active)
                    influence.IsActive = active;
            }
        }

        // The collector keeps its units until cleared; otherwise the next pass would switch the
        // same ones again.
        units.Clear();
    }
}
