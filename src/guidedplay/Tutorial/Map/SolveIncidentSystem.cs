using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>
/// Speeds up the player's first incident: the unit on its way gets the top rank and every unit travels at the step's speed
/// until an incident is solved; then ranks drop to 0 and the configured speed returns, also when the step ends otherwise
/// or the session is left, so the tutorial's speed never leaks into later games. A step that starts with no squad on its
/// way has nothing to wait for and completes.
/// </summary>
public sealed class SolveIncidentSystem : SystemEcs, IExecutable, IStop
{
    private const int TutorialRank = 5;

    private readonly EcoUnitsSettings unitsSettings;
    private readonly float travelSpeed;
    private readonly TutorialGroup activeSteps;
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector completedSteps;
    private readonly TutorialCollector deactivatedSteps;
    private readonly GameGroup destroyedIncidents;
    private readonly GameGroup units;

    public SolveIncidentSystem(Contexts contexts, EcoUnitsSettings unitsSettings)
    {
        this.unitsSettings = unitsSettings;
        travelSpeed = unitsSettings.TravelSpeed;
        activeSteps = contexts.Tutorial.GetGroup().With.Active.With.SolveIncident;
        startedSteps = activeSteps.OnAdd;
        deactivatedSteps = activeSteps.OnRemove;
        completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.SolveIncident.OnAdd;
        destroyedIncidents = contexts.Game.GetGroup().With.EcoIncident.With.Destroyed;
        units = contexts.Game.GetGroup().With.EcoUnit;
    }

    public void Execute()
    {
        if (completedSteps.IsNotEmpty || deactivatedSteps.IsNotEmpty)
            unitsSettings.TravelSpeed = travelSpeed;
        completedSteps.Clear();
        deactivatedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            var solver = units.AsEnumerable().FirstOrDefault(u => u.HasDestination && u.HasRank);
            if (solver is null)
            {
                // No squad is on its way, as in a session continued after the incident was solved: nothing is left to wait for.
                step.IsCompleted = true;
                continue;
            }
            solver.Rank.Value = TutorialRank;
            unitsSettings.TravelSpeed = step.SolveIncident.UnitTravelSpeed;
        }
        startedSteps.Clear();

        if (destroyedIncidents.Count == 0)
            return;
        foreach (var step in activeSteps)
        {
            if (step.IsCompleted)
                continue;
            foreach (var unit in units)
            {
                if (unit.HasRank)
                    unit.Rank.Value = 0;
            }
            step.IsCompleted = true;
        }
    }

    public void Stop() => unitsSettings.TravelSpeed = travelSpeed;
}
