using KiroEcs;

namespace Verdance.Simulation.Incidents;

/// <summary>A fully solved incident is flagged for removal, counted, and let go by the units that worked on it.</summary>
public sealed class DestroyIncidentSystem(Contexts contexts, IIncidentViews views) : SystemEcs, IExecutable
{
    private readonly GameGroup incidents = contexts.Game.GetGroup().With.EcoIncident;
    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit.With.Collider;

    public void Execute()
    {
        foreach (var incident in incidents)
        {
            if (incident.IsDestroyed || !incident.HasProgress || incident.Progress.Value < 1f)
                continue;
            incident.IsDestroyed = true;
            views.ResolvedIncidentsCount += 1;
            foreach (var unit in units)
            {
                if (unit.HasTarget && unit.Target.Value is { } target && target.ID == incident.ID)
                    unit.RemoveTarget();
            }
        }
    }
}
