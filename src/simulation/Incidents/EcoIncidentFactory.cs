using System.Numerics;
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Incidents;

/// <summary>
/// Makes an eco incident out of an eco problem: the incident harms its region through its own influences, stands on the
/// navigable ground of its direction (water incidents on the sea), and is shown by its marker.
/// </summary>
public sealed class EcoIncidentFactory(
    Contexts contexts,
    RegionService regions,
    IHudOverlap overlap,
    EcoIncidentGenerationSettings generation,
    EcoDirectionSettings directions,
    IIncidentViews views)
{
    /// <summary>A new incident at a random walkable place of the problem's region.</summary>
    public GameEntity CreateIncident(GameEntity problem)
    {
        var settings = IncidentSettingsOf(problem);
        var place = regions.GetRandomWalkablePosition(problem.RegionName.Value!, settings.Direction.ToAreaTypes(), overlap);
        return CreateIncident(problem, place.ToVector2());
    }

    /// <summary>An incident at a map position, as restored from a saved session or spawned by the tutorial.</summary>
    public GameEntity CreateIncident(GameEntity problem, Vector2 position)
    {
        var settings = IncidentSettingsOf(problem);
        var regionName = problem.RegionName.Value!;
        var incident = contexts.Game.CreateEntity();
        incident.IsEcoIncident = true;
        incident.IsGridContent = true;
        incident.AddSettings(settings);

        incident.AddEcoProblems(new KiroList<GameEntity>(problem));
        incident.AddRegionName(regionName);

        incident.AddSprite(SpriteOf(settings.Direction));
        incident.AddEcoDirection(settings.Direction);

        // Watchers of the rank see the factory's change from -1 to 0, which is what gives a new incident its first node.
        incident.AddRank(-1);
        incident.Rank.Value = 0;

        incident.AddProgress(0f);
        incident.AddTickID(0);

        if (regions.Get(regionName) is { } region)
            InfluenceExtensions.CreateInfluences(contexts, incident, region, [.. settings.Influeces], true, true, true);

        regions.GetSamplePosition(settings.Direction.ToAreaTypes(), position, out var sampled, out var height);
        incident.AddPosition(NoOverlapPosition(sampled));
        incident.AddAltitude(height + generation.AdditionalAltitude);

        incident.AddChildren(new KiroList<GameEntity>());
        incident.AddTotalDamageDone(0f);
        incident.AddInfection(settings.Infection);
        incident.AddWorkers(new KiroList<GameEntity>());
        incident.AddWorkersMaxCount(settings.WorkersForSolving);
        if (settings.HasProjectRequirements)
            incident.AddProjectRequirements(settings.ProjectRequirements);

        views.CreateIncidentView(incident, generation.IncidentTemplate, DirectionTemplateOf(settings.Direction));
        return incident;
    }

    /// <summary>A map point pushed out from under the heads-up display, so that the player can reach what stands there.</summary>
    public Vector2 NoOverlapPosition(Vector2 position) => overlap.GetNoOverlapPosition(position);

    private static EcoIncidentSettings IncidentSettingsOf(GameEntity problem) =>
        (problem.Settings.Value as EcoProblem)?.Settings?.Incident
        ?? throw new InvalidOperationException($"Eco problem {problem.ID} raises no incident.");

    private Verdance.Engine.Sprite? SpriteOf(EcoDirections direction)
    {
        foreach (var node in directions.Values)
        {
            if (node.Direction == direction)
                return node.Sprite;
        }

        throw new InvalidOperationException($"No picture is set for the eco direction {direction}.");
    }

    private Verdance.Engine.GameObject DirectionTemplateOf(EcoDirections direction)
    {
        foreach (var node in generation.IncidentNodes)
        {
            if (node.EcoDirection == direction)
                return node.Template;
        }

        throw new InvalidOperationException($"No incident view is set for the eco direction {direction}.");
    }
}
