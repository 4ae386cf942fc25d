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
    /// <summary>Map units within which an incident counts as standing at the step's place.</summary>
    private const float SamePlace = 1.5f;

    /// <summary>Map units within which a bubble counts as the step's: a new bubble is moved off others by up to a few units.</summary>
    private const float BubbleReach = 8f;

    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.SpawnEntity.OnAdd;
    private readonly GameGroup existing = contexts.Game.GetGroup().With.EcoIncident;
    private readonly TutorialGroup runningSteps = contexts.Tutorial.GetGroup().With.Active.With.SpawnEntity;
    private readonly GameGroup bubbles = contexts.Game.GetGroup().With.EcoEvent;

    public void Execute()
    {
        // A bubble lives a few seconds; the one the tutorial points at comes back until it is taken, for a newcomer who reads slowly.
        foreach (var step in runningSteps)
        {
            if (!step.IsCompleted && step.SpawnEntity.Value == TutorialMapContent.EcoPoint && !BubbleAt(step.SpawnEntity.Position))
                ecoEvents.CreateEcoEvent(step.SpawnEntity.Position, 1);
        }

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
                    if (problem is not null && !StandsAt(problem, spawn.Position))
                        incidents.CreateIncident(problem, spawn.Position);
                    else if (problem is not null)
                        Log.Info("Tutorial step " + step.Name.Value + " finds its incident already on the map.");
                    else
                        Log.Warning("Tutorial step " + step.Name.Value + " spawns an incident of a problem that " + spawn.Region + " does not have.");
                    break;
                case TutorialMapContent.EcoPoint:
                    // The running steps' loop above makes it: a bubble made here too would not be in the group before
                    // the next flush, so the step would start with two bubbles on one spot.
                    break;
            }
        }
        startedSteps.Clear();
    }

    private bool BubbleAt(System.Numerics.Vector2 position)
    {
        foreach (var bubble in bubbles)
        {
            if (bubble.HasPosition && System.Numerics.Vector2.Distance(bubble.Position.Value, position) < BubbleReach)
                return true;
        }

        return false;
    }

    /// <summary>An incident of the problem stands there already, as after a continued session brought it back.</summary>
    private bool StandsAt(GameEntity problem, System.Numerics.Vector2 position) => existing.AsEnumerable().Any(i =>
        i.HasEcoProblems && i.EcoProblems.List is { } owners && owners.Contains(problem) && i.HasPosition
        && System.Numerics.Vector2.Distance(i.Position.Value, position) < SamePlace);

    /// <summary>A region's problem is the region's share of a problem asset (its intensity there), not the asset itself.</summary>
    private static bool IsProblem(object? settings, EcoProblemSettings? asset) =>
        asset is not null && (ReferenceEquals(settings, asset) || settings is EcoProblem { Settings: { } own } && ReferenceEquals(own, asset));
}
