using KiroEcs;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.EcoEvents;

/// <summary>
/// A collected eco event pays its initiative points. A decided initiative event costs its price when approved (unless the
/// wildlife charity pays), or lets its damages hit the region's elements once when not.
/// </summary>
public sealed class ApplyEcoEventsSystem(GameGroup watchedEcoEvents, IWindowOpener windows) : SystemEcs, IExecutable
{
    public void Execute()
    {
        foreach (var ecoEvent in watchedEcoEvents)
        {
            if (!ecoEvent.IsNegative)
                ecoEvent.Target.Value!.InitiativePoints.Value += ecoEvent.InitiativePoints.Value;
            else if (!ecoEvent.IsApproved)
                ApplyDamages(ecoEvent);
            else if (ecoEvent.IsSylvoSupported)
                windows.Open(RuleWindow.SylvoSupport, ecoEvent);
            else
                ecoEvent.Target.Value!.InitiativePoints.Value -= ecoEvent.InitiativePoints.Value;
            if (!ecoEvent.IsDestroyed)
                ecoEvent.IsDestroyed = true;
        }
    }

    private static void ApplyDamages(GameEntity initiativeEvent)
    {
        if (!initiativeEvent.HasEcoInfluences)
            return;
        foreach (var influence in initiativeEvent.EcoInfluences.List!)
        {
            if (influence.Target.Value is { } element)
                element.EcoPoints.Value -= influence.EcoPoints.Value;
            if (!influence.IsDestroyed)
                influence.IsDestroyed = true;
        }
    }
}
