using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Projects;

/// <summary>
/// The one place through which the session's eco projects are found, priced, tested and bought, and consumable and movable
/// projects renewed, ended or returned. Buying only marks a project active; the implementation rules give it its effect.
/// </summary>
public sealed class EcoProjectService(
    GameEntity organization,
    GameGroup activeEcoProjects,
    TimeSettings timeSettings,
    MovablesFeature movablesFeature,
    RegionService regionService,
    LoyaltySettings loyaltySettings,
    InflationSettings inflationSettings,
    WorldSettings worldSettings)
{
    /// <summary>Projects by the hash of their settings asset; nothing is removed, so it keeps registration order.</summary>
    public readonly Dictionary<int, GameEntity> ProjectBySettingsHC = [];

    /// <summary>The first project registered for a settings asset keeps it.</summary>
    public void RegisterProject(GameEntity project, EcoProjectSettings settings) =>
        ProjectBySettingsHC.TryAdd(settings.GetHashCode(), project);

    public IEnumerable<GameEntity> GetAllEcoProjects() => ProjectBySettingsHC.Values;

    public GameEntity? Get(EcoProjectSettings settings)
    {
        if (ProjectBySettingsHC.TryGetValue(settings.GetHashCode(), out var project))
            return project;
        Log.Error("Project " + settings.AssetName + " doesnt exist");
        return null;
    }

    public GameEntity? Get(int settingsHash)
    {
        if (ProjectBySettingsHC.TryGetValue(settingsHash, out var project))
            return project;
        Log.Error("Project doesnt exist");
        return null;
    }

    public GameEntity? Get(string title)
    {
        if (Find(title) is { } project)
            return project;
        Log.Error("Project doesnt exist");
        return null;
    }

    /// <summary>The project of the title, or null; for titles read from a file, whose misses are not errors.</summary>
    public GameEntity? Find(string title)
    {
        foreach (var project in ProjectBySettingsHC.Values)
        {
            if (project.Title.Value == title)
                return project;
        }
        return null;
    }

    /// <summary>The world project that solves the kind of the given eco problem.</summary>
    public GameEntity? GetRelative(GameEntity problem)
    {
        var problemKind = problem.Settings<EcoProblem>()?.Settings?.GetHashCode();
        foreach (var project in ProjectBySettingsHC.Values)
        {
            var settings = project.Settings<EcoProjectSettings>()!;
            if (!settings.HasProblemSolution)
                continue;
            if (settings.Problem.Settings!.GetHashCode() == problemKind && project.RegionName.Value == worldSettings.RegionName)
                return project;
        }

        return null;
    }

    /// <summary>
    /// The base price plus the inflation of every active project, the inflation truncated first. The active group follows at
    /// the next flush, so a project bought earlier in the frame is not yet counted.
    /// </summary>
    public int GetResultPrice(GameEntity project) =>
        project.InitiativePoints.Value + (int)(inflationSettings.InflationRate * activeEcoProjects.Count);

    public bool IsEnoughPoints(GameEntity project) => organization.InitiativePoints.Value >= GetResultPrice(project);

    /// <summary>World and headquarter projects are always open; another region's once it is loyal enough or all are unlocked.</summary>
    public bool IsRegionallyAccessible(GameEntity project)
    {
        var regionName = project.RegionName.Value ?? "";
        if (regionName == worldSettings.RegionName || regionName == organization.Headquarter.region)
            return true;
        if (organization.Modifiers.Data!.RegionProjectsUnlocked)
            return true;
        var region = regionService.Get(regionName);
        return region is not null && region.Loyalty.Value >= loyaltySettings.RegionalProjectsLoyalty;
    }

    public bool IsFeatureAccessible(GameEntity project) =>
        !project.Settings<EcoProjectSettings>()!.IsMovable || movablesFeature.Enabled.Value;

    public bool CanBuyEcoProject(GameEntity project) =>
        IsEnoughPoints(project) && IsRegionallyAccessible(project) && IsFeatureAccessible(project) && !project.IsHidden;

    /// <summary>Pays for the project and marks it active; a refused purchase changes nothing.</summary>
    public bool TryBuyEcoProject(GameEntity project)
    {
        if (project.IsActive)
        {
            Log.Error("project " + project.Title.Value + " is already active");
            return false;
        }

        if (CanBuyEcoProject(project))
        {
            organization.InitiativePoints.Value -= GetResultPrice(project);
            organization.ActivatedEcoProjects.List!.Add(project, false);
            project.IsActive = true;
        }

        return project.IsActive;
    }

    /// <summary>Gives the project without a test or a payment, as abilities do.</summary>
    public void ActivateEcoProjectForFree(GameEntity project)
    {
        organization.ActivatedEcoProjects.List!.Add(project, false);
        if (!project.IsActive)
            project.IsActive = true;
    }

    public bool CanRenewConsumable(GameEntity project) => organization.InitiativePoints.Value >= project.Consumption.Value;

    /// <summary>Pays for another year of an expired consumable project.</summary>
    public bool RenewConsumable(GameEntity project)
    {
        if (!CanRenewConsumable(project))
            return false;
        organization.InitiativePoints.Value -= project.Consumption.Value;
        if (project.IsExpired)
            project.IsExpired = false;
        project.TickID.Value = timeSettings.TicksInYear;
        return true;
    }

    /// <summary>
    /// Ends a consumable project: the units it made are disbanded and its implementations end with their influences, so that
    /// nothing of it works on unpaid, and buying it again starts it afresh rather than on top of the old.
    /// </summary>
    public void DeactivateConsumable(GameEntity project)
    {
        if (project.IsActive)
            project.IsActive = false;
        if (project.IsExpired)
            project.IsExpired = false;
        organization.ActivatedEcoProjects.List!.Remove(project);
        DestroyUnits(project);
        EndImplementations(project);
    }

    /// <summary>Takes back a movable project whose squad is lost, so that it can be bought again.</summary>
    public void ReturnProject(GameEntity project)
    {
        if (project.IsActive)
            project.IsActive = false;
        organization.ActivatedEcoProjects.List!.Remove(project);
        DestroyUnits(project);
    }

    private void EndImplementations(GameEntity project)
    {
        foreach (var regionName in regionService.All())
        {
            if (regionService.Get(regionName) is not { HasImplementations: true } region)
                continue;
            var implementations = region.Implementations.List!;
            for (var i = implementations.Count - 1; i >= 0; i--)
            {
                var implementation = implementations[i];
                if (!ReferenceEquals(implementation.Target.Value, project))
                    continue;
                implementations.Remove(implementation);
                if (implementation.HasEcoInfluences)
                {
                    // Inert at once, should the clock tick before the housekeeping removes them with their source.
                    foreach (var influence in implementation.EcoInfluences.List!)
                    {
                        if (influence.IsActive)
                            influence.IsActive = false;
                    }
                }

                if (!implementation.IsDestroyed)
                    implementation.IsDestroyed = true;
            }
        }
    }

    /// <summary>The units list keeps the units of earlier activations; those the runtime has released are passed over.</summary>
    private static void DestroyUnits(GameEntity project)
    {
        if (!project.HasUnits)
            return;
        foreach (var unit in project.Units.List!)
        {
            if (unit.IsReserved)
                continue;
            if (!unit.IsDestroyed)
                unit.IsDestroyed = true;
            if (!unit.HasChildren)
                continue;
            foreach (var node in unit.Children.List!)
            {
                if (!node.IsReserved && !node.IsDestroyed)
                    node.IsDestroyed = true;
            }
        }
    }
}
