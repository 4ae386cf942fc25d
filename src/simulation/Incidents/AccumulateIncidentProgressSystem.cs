/*
 * Recomputes incident progress from the nodes on each run, giving the value DestroyIncidentSystem
 * tests against 1.
 */
using KiroEcs;

namespace Verdance.Simulation.Incidents;

/// <summary>An incident is as far solved as its nodes are on average.</summary>
public sealed class AccumulateIncidentProgressSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup incidents = contexts.Game.GetGroup().With.EcoIncident;

    public void Execute()
    {
        foreach (var incident in incidents)
        {
            // Without nodes the old progress stays, as 0 / 0 would give NaN.
            if (!incident.HasChildren || incident.Children.List!.Count == 0)
                continue;
            var nodes = incident.Children.List!;
            var sum = 0f;
            foreach (var node in nodes)
                sum += node.Progress.Value;
            // Nodes at 1.2 and 0.8 give 1, so a surplus offsets a shortfall.
            incident.Progress.Value = sum / nodes.Count;
        }
    }
}
