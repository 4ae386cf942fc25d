/*
 * Checks, for each region of each scenario, that the project opening it up exists and is set up
 * for that region. Check builds the expected title with TitleOf, looks for it among the scenario's
 * projects and then inspects the ability of the project it finds.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// Each region has its exploration project, switched on when the headquarter is chosen there; the tutorial finds it by the
/// title "EcoProjects.Popularity (region).Title".
/// </summary>
public sealed class ExplorationProjectRule : IContentRule
{
    /// <summary>
    /// The region name goes in unchanged: "North" gives "EcoProjects.Popularity (North).Title".
    /// Spaces and letter case count, as titles are compared exactly.
    /// </summary>
    public static string TitleOf(string region) => $"EcoProjects.Popularity ({region}).Title";

    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            var projects = ContentCheck.ProjectsOf(scenario);
            foreach (var region in ContentCheck.RegionsOf(scenario))
            {
                var title = TitleOf(region.RegionName);
                // The first project with the title is the one judged. Its ability must have the
                // right type, the exploration flag and a node that refers to this very region
                // object.
                var project = projects.FirstOrDefault(p => p.Title == title);
                if (project is null)
                    check.Error(region, nameof(RegionSettings.RegionName), $"Region '{region.RegionName}' has no exploration project titled \"{title}\" in scenario '{scenario.Name}'");
                else if (project.CoreAbility is not AddRegionLoyaltyAbility { IsRegionExploration: true } ability
                    || !ability.Nodes.Any(n => ReferenceEquals(n?.RegionSettings, region)))
                    check.Error(project, nameof(EcoProjectSettings.CoreAbility),
                        $"Exploration project \"{title}\" needs an AddRegionLoyaltyAbility with IsRegionExploration and a node for '{region.RegionName}'");
            }
        }
    }
}
