using KiroEcs;
using Verdance.Engine.Container;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Statistics;

/// <summary>Read-only questions about the session's ecology that the rules and the interface share.</summary>
public sealed class EcoStatisticsService(GameEntity tick, Contexts contexts, EcoStateSettings ecoStateSettings, RegionService regionService)
    : IInitializable
{
    private GameGroup incidents = null!;
    private GameGroup inactiveProjects = null!;
    private GameGroup problems = null!;
    private GameGroup inactiveMovableProjects = null!;

    public void Initialize()
    {
        var game = contexts.Game;
        incidents = game.GetGroup().With.EcoIncident;
        inactiveProjects = game.GetGroup().With.EcoProject.Without.Active;
        problems = game.GetGroup().With.EcoProblem;
        inactiveMovableProjects = game.GetGroup().With.EcoProject.With.Movable.Without.Active;
    }

    /// <summary>Problems still stronger than the intensity at which a problem counts as resolved.</summary>
    public int GetUnresolvedProblemsCount()
    {
        var count = 0;
        foreach (var problem in problems)
        {
            if (problem.Intensity.Value > ecoStateSettings.ResolvedProglemIntensity)
                count++;
        }

        return count;
    }

    /// <summary>The region with the fewest eco points; the earlier one in the world's settings on ties.</summary>
    public GameEntity GetLowestRegion()
    {
        GameEntity? lowest = null;
        foreach (var name in regionService.All())
        {
            var region = regionService.Get(name);
            if (region is not null && (lowest is null || region.EcoPoints.Value < lowest.EcoPoints.Value))
                lowest = region;
        }

        return lowest ?? throw new InvalidOperationException("The world has no region");
    }

    /// <summary>The problem pulling hardest on the ecology now; the earlier one on ties.</summary>
    public GameEntity GetMostCriticalEcoProblem()
    {
        GameEntity? critical = null;
        var strongest = float.MinValue;
        foreach (var problem in problems)
        {
            var pull = problem.GetProblemResultInfluence(tick.TickID.Value);
            if (critical is null || pull > strongest)
            {
                critical = problem;
                strongest = pull;
            }
        }

        return critical ?? throw new InvalidOperationException("The world has no eco problem");
    }

    /// <summary>
    /// The open project that solves the most critical problem; failing that, any project that solves some problem, even one
    /// whose branch of the tree is still closed.
    /// </summary>
    public GameEntity? GetMostRelevantEcoProject()
    {
        var critical = GetMostCriticalEcoProblem().Settings<EcoProblem>()!.Settings;
        foreach (var project in inactiveProjects)
        {
            var settings = project.Settings<EcoProjectSettings>()!;
            if (settings.HasProblemSolution && SameAsset(settings.Problem.Settings, critical) && project.IsHierarchicallyAccessible())
                return project;
        }

        foreach (var project in inactiveProjects)
        {
            if (project.Settings<EcoProjectSettings>()!.HasProblemSolution)
                return project;
        }

        return null;
    }

    /// <summary>The incidents by direction, the most numerous direction first; false when there is no incident.</summary>
    public bool TryGetIncidentsSortedByPopulation(out IReadOnlyList<IGrouping<EcoDirections, GameEntity>>? groups)
    {
        if (incidents.Count == 0)
        {
            groups = null;
            return false;
        }

        var all = new List<GameEntity>(incidents.Count);
        foreach (var incident in incidents)
            all.Add(incident);
        groups = [.. all.GroupBy(incident => incident.Settings<EcoIncidentSettings>()!.Direction).OrderByDescending(group => group.Count())];
        return true;
    }

    /// <summary>An inactive movable project of the direction with the most incidents that has one.</summary>
    public bool TryGetMostRelevantMovableProject(out GameEntity? project)
    {
        project = null;
        if (!TryGetIncidentsSortedByPopulation(out var groups))
            return false;
        foreach (var group in groups!)
        {
            foreach (var candidate in inactiveMovableProjects)
            {
                if (candidate.Settings<EcoProjectSettings>()!.Direction.ToEcoDirection() == group.Key)
                {
                    project = candidate;
                    return true;
                }
            }
        }

        return false;
    }

    private static bool SameAsset(object? a, object? b) => a?.GetHashCode() == b?.GetHashCode();
}
