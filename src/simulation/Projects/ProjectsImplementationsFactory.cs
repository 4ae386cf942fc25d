using KiroEcs;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Projects;

/// <summary>Makes the pending implementation of a project in one region.</summary>
public sealed class ProjectsImplementationsFactory(GameEntity organization, Contexts contexts, RegionService regionService)
{
    /// <summary>
    /// The implementation holds the organisation's pending-speed modifier itself, so a later ability that changes the
    /// modifier speeds up every pending implementation of that kind at once. A region the world doesn't know (the lookup
    /// reports it) gets none: an implementation in no region would never progress yet count as under way.
    /// </summary>
    public GameEntity? Create(GameEntity project, string regionName, float progress)
    {
        if (regionService.Get(regionName) is not { } region)
            return null;
        var implementation = contexts.Game.CreateEntity();
        implementation.AddRegionName(regionName);
        implementation.AddProgress(progress);
        implementation.AddTarget(project);
        implementation.AddSpeed(regionService.GetPendingSpeed(regionName));
        region.Implementations.List!.Add(implementation, false);
        var modifiers = organization.Modifiers.Data!;
        implementation.AddMultiplier(regionService.IsHeadquarterRegion(regionName)
            ? modifiers.PendingSpeedInternal
            : modifiers.PendingSpeedExternal);
        return implementation;
    }
}
