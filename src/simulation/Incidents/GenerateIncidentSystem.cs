using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Incidents;

/// <summary>
/// Once a tick, an active eco problem may raise an incident in its region: by a roll on the problem's intensity, never in a
/// region that already has one, and never while a healthy region is still improving. At most one incident a tick, none on the
/// first tick after the scene starts.
/// </summary>
public sealed class GenerateIncidentSystem(
    EcoIncidentFeature feature,
    IRandomService random,
    RegionService regions,
    EcoIncidentFactory factory,
    EcoIncidentGenerationSettings settings,
    GameCollector onTick,
    GameGroup ecoProblems,
    GameGroup ecoIncidents) : SystemEcs, IExecutable
{
    private int ticksSinceLevelLoad;

    public void Execute()
    {
        foreach (var tick in onTick)
        {
            if (!feature.Enabled.Value || tick.TickID.Value < settings.StartRaiseTick || ticksSinceLevelLoad == 0)
                break;
            if (!RaiseOne())
                return;
        }

        ticksSinceLevelLoad += onTick.Count;
    }

    /// <summary>Walks the problems until one raises an incident; false when the generator must stop for this frame.</summary>
    private bool RaiseOne()
    {
        foreach (var problem in ecoProblems)
        {
            var record = problem.Settings.Value as EcoProblem;
            if (record?.Settings is not { hasIncident: true, Incident: { } incident })
                continue;
            if (regions.Get(problem.RegionName.Value!) is not { } region)
                continue;
            if (region.Difference.Value > 0f && region.EcoPoints.Value >= settings.MaxRegionEcoPoints)
                return false;
            if (!random.Bool(settings.BaseRaiseChance * record.Intensity))
                continue;
            if (ecoIncidents.Count >= settings.MaxIncidentsCount)
                return false;
            if (IsCrowded(problem.RegionName.Value, incident.Direction))
                continue;
            factory.CreateIncident(problem);
            return true;
        }

        return true;
    }

    private bool IsCrowded(string? regionName, EcoDirections direction)
    {
        var sameDirection = 0;
        foreach (var existing in ecoIncidents)
        {
            if (existing.RegionName.Value == regionName)
                return true;
            if (existing.EcoDirection.Value == direction)
                sameDirection++;
        }

        return sameDirection >= settings.MaxSameDirectionsCount;
    }
}
