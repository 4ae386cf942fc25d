using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Projects;

/// <summary>
/// Builds the session's eco project tree from the scenario's project pages, and brings back the saved active projects with
/// their implementations.
/// </summary>
public sealed class EcoProjectsFactory(
    GameEntity organization,
    IEnumerable<EcoProjectSettings?> projectSettings,
    Contexts contexts,
    EcoProjectService ecoProjectService,
    ProjectsImplementationsFactory implementationsFactory,
    RegionService regionService,
    TimeSettings timeSettings,
    CoreData coreData)
{
    /// <summary>A project listed as another's child is built under that parent only, never as a root of its own.</summary>
    public void Create()
    {
        var input = projectSettings.ToList();
        var inputSet = new HashSet<EcoProjectSettings>(input.OfType<EcoProjectSettings>(), ReferenceEqualityComparer.Instance);
        var children = new HashSet<EcoProjectSettings>(ReferenceEqualityComparer.Instance);
        foreach (var settings in input)
        {
            if (settings is null)
                continue;
            foreach (var child in settings.Children)
            {
                if (child is not null && inputSet.Contains(child))
                    children.Add(child);
            }
        }

        var roots = new HashSet<EcoProjectSettings>(ReferenceEqualityComparer.Instance);
        foreach (var settings in input)
        {
            if (settings is not null && !children.Contains(settings) && roots.Add(settings))
                CreateProjectRecursive(settings, null);
        }

        ApplyCoreState(ecoProjectService.GetAllEcoProjects());
    }

    /// <summary>A missing entry, or one without a region, is skipped together with its children.</summary>
    public void CreateProjectRecursive(EcoProjectSettings? settings, GameEntity? parent)
    {
        if (settings?.RegionSettings is null)
            return;
        var project = contexts.Game.CreateEntity();
        project.IsEcoProject = true;
        project.AddSettings(settings);
        project.AddChildren(new KiroList<GameEntity>());
        project.AddOwner(organization);
        project.AddRegionName(settings.RegionSettings.RegionName);
        project.AddInitiativePoints(settings.Price, 0f);
        project.AddTitle(settings.Title);
        project.AddText(settings.Description);
        if (settings.NodeSprite is not null)
            project.AddSprite(settings.NodeSprite);
        ecoProjectService.RegisterProject(project, settings);
        if (settings.IsMovable)
        {
            project.IsMovable = true;
            project.AddUnits(new KiroList<GameEntity>());
            project.AddRank(settings.Rank);
        }

        if (settings.IsConsumable)
        {
            project.IsConsumable = true;
            project.AddConsumption(settings.Consumption);
            project.AddTickID(0);
        }

        if (parent is not null)
        {
            parent.Children.List!.Add(project, true);
            project.AddParent(parent);
        }

        foreach (var child in settings.Children)
            CreateProjectRecursive(child, project);
    }

    /// <summary>
    /// Marks the saved projects active and restores their implementations. The progress is set after creation, so a watcher
    /// of progress sees it arrive. A finished implementation works on as before: its influences are made again, but the problem
    /// it relieved keeps its saved intensity, which already counts the relief. A consumable goes on with what was left of its
    /// year, and one whose year ran out unanswered comes back expired, to be asked about again: a year is never given for free.
    /// </summary>
    public void ApplyCoreState(IEnumerable<GameEntity> projects)
    {
        var state = coreData.state;
        var all = projects.ToList();
        // An entry repeated by a hand edit would be implemented twice over: the first stands.
        var restoredTitles = new HashSet<string>(StringComparer.Ordinal);
        var restoredImplementations = new HashSet<(string Region, string Title)>();
        var regions = new List<CoreStateData.Region>();
        foreach (var region in state.regions)
        {
            if (regions.Any(kept => kept.name == region.name))
                Log.Warning($"EcoProjectsFactory: the saved region {region.name} is listed more than once; the implementations of the first are kept");
            else
                regions.Add(region);
        }
        foreach (var title in state.ecoProjects)
        {
            if (!restoredTitles.Add(title))
            {
                Log.Warning($"EcoProjectsFactory: the saved project {title} is listed more than once; the first is kept");
                continue;
            }
            var project = all.FirstOrDefault(candidate => candidate.Title.Value == title);
            if (project is null)
                continue;
            if (!project.IsActive)
                project.IsActive = true;
            if (project.IsConsumable)
                RestoreYear(project, state.consumables);
            foreach (var region in regions)
                foreach (var saved in region.implementations)
                {
                    // The region itself was skipped with its reason when the world was built.
                    if (regionService.Find(region.name) is null)
                        continue;
                    if (saved.name != project.Title.Value)
                        continue;
                    if (!restoredImplementations.Add((region.name, saved.name)))
                    {
                        Log.Warning($"EcoProjectsFactory: the saved implementation of {saved.name} in {region.name} is listed more than once; the first is kept");
                        continue;
                    }
                    if (implementationsFactory.Create(project, region.name, 0f) is not { } implementation)
                        continue;
                    implementation.Progress.Value = saved.progress;
                    if (saved.progress >= 1f)
                        RestoreFinished(implementation, project, region.name);
                }
        }
    }

    /// <summary>Without a saved year (an older save), or with one that can't be, the project has the year a purchase gives.</summary>
    private void RestoreYear(GameEntity project, List<CoreStateData.ConsumableYear>? years)
    {
        var year = years?.FirstOrDefault(candidate => candidate?.name == project.Title.Value);
        var full = timeSettings.TicksInYear;
        project.TickID.Value = year switch
        {
            { expired: true } => 0,
            { ticksLeft: var left } when left > 0 => Math.Min(left, full),
            _ => full,
        };
        if (year is { expired: true } && !project.IsExpired)
            project.IsExpired = true;
    }

    private void RestoreFinished(GameEntity implementation, GameEntity project, string regionName)
    {
        implementation.IsImplemented = true;
        var settings = project.Settings<EcoProjectSettings>()!;
        if (settings.HasInfluences && regionService.Get(regionName) is { } region)
            contexts.CreateInfluences(implementation, region, settings.Influences, false, settings.IsInfluenceDurable, true);
    }
}
