using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Incidents;

/// <summary>
/// A solved incident pays initiative points by its rank, up to a cap, and, with the loyalty modifier, wins its region the
/// people's loyalty.
/// </summary>
public sealed class GeneratePointsForIncidentSystem(
    Contexts contexts,
    EcoPointFactory ecoPoints,
    RegionService regions,
    EcoIncidentGenerationSettings settings,
    GameEntity organization) : SystemEcs, IExecutable
{
    private readonly GameCollector solved = contexts.Game.GetGroup().With.EcoIncident.With.Destroyed.OnAdd;

    public void Execute()
    {
        foreach (var incident in solved)
        {
            if (incident.IsReserved)
                continue;
            var rank = incident.Rank.Value;
            var points = Math.Max(0, Math.Min(rank * settings.InitiativePointsPerRank + 1, settings.MaxInitiativePointsForIncident));
            organization.InitiativePoints.Value += points;
            ecoPoints.CreateEcoPoint(incident.Position.Value, points);

            var loyalty = organization.Modifiers.Data!.LoyaltyForIncidents;
            if (loyalty > 0f && regions.Get(incident.RegionName.Value!) is { } region)
                region.Loyalty.Value = Math.Clamp(region.Loyalty.Value + loyalty * (rank + 1), 0f, 100f);
        }

        solved.Clear();
    }
}
