using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Goals;

/// <summary>
/// Completes the solve-an-incident goal when an incident is solved; while a unit is on its way the sub-steps button is off,
/// so the player watches the unit arrive, and a solved incident switches it on again.
/// </summary>
public sealed class DestroyIncidentGoalSystem(Contexts contexts, ITutorialGoalScreen? ui = null, UIService? uiService = null) : GoalSystem<DestroyIncidentGoal>(contexts, ui, uiService)
{
    private readonly GameCollector destroyedIncidents = contexts.Game.GetGroup().With.EcoIncident.With.Destroyed.OnAdd;
    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit;

    public override void Execute()
    {
        StartGoals((step, goal) =>
        {
            if (!goal.IsCompleted.Value)
                Show(step, goal);
        });

        foreach (var _ in destroyedIncidents)
        {
            if (CurrentGoal is not { } goal)
                continue;
            if (!goal.IsCompleted.Value)
                goal.IsCompleted.Value = true;
            Ui.SetNestingInteractable(true);
        }
        destroyedIncidents.Clear();

        if (CurrentGoal is null)
            return;
        foreach (var unit in units)
        {
            if (unit.HasDestinationContent)
                Ui.SetNestingInteractable(false);
        }
    }
}
