using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.Regions;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>Places the step's incident (of a problem of the named region) or an eco event worth one point on the map.</summary>
public sealed class SpawnEntitySystem(Contexts contexts, EcoEventFactory ecoEvents, EcoIncidentFactory incidents, RegionService regions) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.SpawnEntity.OnAdd;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            var spawn = step.SpawnEntity;
            switch (spawn.Value)
            {
                case TutorialMapContent.Incident:
                    var region = regions.Get(spawn.Region ?? "");
                    var problem = region is { HasEcoProblems: true }
                        ? region.EcoProblems.List?.FirstOrDefault(p => p.HasSettings && IsProblem(p.Settings.Value, spawn.Problem))
                        : null;
                    if (problem is not null)
                        incidents.CreateIncident(problem, spawn.Position);
                    else
                        Log.Warning("Tutorial step " + step.Name.Value + " spawns an incident of a problem that " + spawn.Region + " does not have.");
                    break;
                case TutorialMapContent.EcoPoint:
                    ecoEvents.CreateEcoEvent(spawn.Position, 1);
                    break;
            }
        }
        startedSteps.Clear();
    }

    /// <summary>A region's problem is the region's share of a problem asset (its intensity there), not the asset itself.</summary>
    private static bool IsProblem(object? settings, EcoProblemSettings? asset) =>
        asset is not null && (ReferenceEquals(settings, asset) || settings is EcoProblem { Settings: { } own } && ReferenceEquals(own, asset));
}
