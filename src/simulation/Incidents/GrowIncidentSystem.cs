using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Incidents;

/// <summary>An incident that nobody works on grows one rank every few ticks, up to the top rank.</summary>
public sealed class GrowIncidentSystem(Contexts contexts, EcoIncidentGenerationSettings settings, GameCollector onTick) : SystemEcs, IExecutable
{
    private readonly GameGroup unattended = contexts.Game.GetGroup().With.EcoIncident.Without.Solving;

    public void Execute()
    {
        foreach (var _ in onTick)
            foreach (var incident in unattended)
            {
                incident.TickID.Value += 1;
                if (incident.Rank.Value < settings.MaxRank && incident.TickID.Value >= settings.GrowDuration)
                {
                    incident.TickID.Value = 0;
                    incident.Rank.Value += 1;
                }
            }
    }
}
