using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Abilities;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Units;

namespace Verdance.Simulation.Projects;

/// <summary>
/// A newly active project takes effect: its ability is applied, its unit takes the field, or it is implemented region by
/// region. Each tick a region works on its first pending implementations up to its capacity, at least one; a completed
/// implementation starts the project's influences and weakens the problem it solves. A closed region makes no progress.
/// </summary>
public sealed class ImplementEcoProjectSystem(
    GameCollector onTick,
    GameGroup activeEcoProjects,
    GameGroup regions,
    Contexts contexts,
    CoreAbilityService abilityService,
    RegionService regionService,
    ProjectPendingSettings pendingSettings,
    WorldSettings worldSettings,
    ProjectsImplementationsFactory implementationsFactory,
    UnitsFactory unitsFactory) : SystemEcs, Iinitializable, IExecutable
{
    private GameCollector activated = null!;

    /// <summary>Projects made active while the world was built are in the group already, so they make nothing new.</summary>
    public void Initialize() => activated = activeEcoProjects.OnAdd;

    public void Execute()
    {
        foreach (var tick in onTick)
            foreach (var region in regions)
            {
                if (!region.IsClosed)
                    WorkOnRegion(region, tick.TickID.Value);
            }

        foreach (var project in activated)
        {
            var settings = project.Settings<EcoProjectSettings>()!;
            if (settings.HasCoreAbility)
                HandleAbilityProject(project);
            else if (project.IsMovable)
                unitsFactory.Create(project);
            else
                HandleEcoStateProjects(project);
        }

        activated.Clear();
    }

    public void HandleAbilityProject(GameEntity project) =>
        abilityService.ApplyAbility(project.Settings<EcoProjectSettings>()!.CoreAbility);

    /// <summary>A world project is implemented in every region, any other in its own; a given project starts complete.</summary>
    public void HandleEcoStateProjects(GameEntity project)
    {
        var progress = project.IsAutoImplementable ? 1f : 0f;
        if (project.RegionName.Value == worldSettings.RegionName)
        {
            foreach (var regionName in regionService.All())
                implementationsFactory.Create(project, regionName, progress);
        }
        else
        {
            implementationsFactory.Create(project, project.RegionName.Value ?? "", progress);
        }
    }

    private void WorkOnRegion(GameEntity region, int tickNumber)
    {
        var capacity = pendingSettings.DefaultImplementationCapacity;
        var byTime = pendingSettings.PendingSpeedMultiplier.At(tickNumber);
        var byLoyalty = pendingSettings.PendingSpeedByLoyalty.At(region.Loyalty.Value);
        var worked = 0;
        foreach (var implementation in region.Implementations.List!)
        {
            if (implementation.IsImplemented)
                continue;
            implementation.Progress.Value += implementation.Speed.Value * byTime * implementation.Multiplier.Reference!.Value * byLoyalty;
            if (implementation.Progress.Value >= 1f)
                Complete(implementation, region);
            worked++;
            if (worked >= capacity)
                break;
        }
    }

    private void Complete(GameEntity implementation, GameEntity region)
    {
        implementation.IsImplemented = true;
        var settings = implementation.Target.Value!.Settings<EcoProjectSettings>()!;
        if (settings.HasInfluences)
            contexts.CreateInfluences(implementation, region, settings.Influences, false, settings.IsInfluenceDurable, true);
        if (settings.HasProblemSolution)
            RelieveProblem(region, settings.Problem);
    }

    /// <summary>Only the region's first problem of the solved kind is weakened.</summary>
    private static void RelieveProblem(GameEntity region, EcoProblem solution)
    {
        var kind = solution.Settings!.GetHashCode();
        foreach (var problem in region.EcoProblems.List!)
        {
            if (problem.Settings<EcoProblem>()?.Settings?.GetHashCode() != kind)
                continue;
            problem.Intensity.Value = Math.Clamp(problem.Intensity.Value - solution.Intensity, 0f, 1f);
            return;
        }
    }
}
