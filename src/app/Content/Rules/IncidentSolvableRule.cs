using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// Every incident kind of a scenario can be solved by enough of its movable projects (squads of the incident's direction),
/// and no squad sits on the Social tab, which has no direction on the map. Each kind also has a stage text for every rank
/// an incident can grow to on the scenario's difficulties, so the hardest level never shows a lower stage's text again.
/// </summary>
public sealed class IncidentSolvableRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            var projects = ContentCheck.ProjectsOf(scenario);
            var squads = projects.Where(p => p.IsMovable).ToList();
            foreach (var squad in squads.Where(s => s.Direction == EcoProjectPageDirections.Social))
                check.Error(squad, nameof(EcoProjectSettings.Direction), $"Squad '{squad.Title}' is Social; a squad needs an eco direction");
            var topRank = TopRank(check, scenario);
            foreach (var incident in ContentCheck.IncidentsOf(scenario))
            {
                if (incident.Levels.Count <= topRank)
                    check.Error(incident, nameof(EcoIncidentSettings.Levels),
                        $"Incident '{incident.AssetName}' has {incident.Levels.Count} stage text(s), but in scenario '{scenario.Name}' it grows to rank {topRank}");
                var able = squads.Count(s => s.Direction.ToString() == incident.Direction.ToString());
                if (able < Math.Max(1, incident.WorkersForSolving))
                    check.Error(incident, nameof(EcoIncidentSettings.Direction),
                        $"Incident '{incident.AssetName}' needs {incident.WorkersForSolving} squad(s) of direction {incident.Direction}; scenario '{scenario.Name}' has {able}");
                if (incident.HasProjectRequirements && (incident.ProjectRequirements is not { } required || !projects.Contains(required)))
                    check.Error(incident, nameof(EcoIncidentSettings.ProjectRequirements),
                        $"Incident '{incident.AssetName}' requires a project that scenario '{scenario.Name}' does not offer");
            }
        }
    }

    /// <summary>The highest rank an incident reaches: the difficulty levels overwrite the generation's own cap.</summary>
    private static int TopRank(ContentCheck check, ScenarioSettings scenario)
    {
        var levels = scenario.Difficulty?.Levels.Where(l => l is not null).ToList() ?? [];
        return levels.Count > 0 ? levels.Max(l => l.MaxIncidentRank) : Math.Max(0, check.Core?.IncidentGeneration?.MaxRank ?? 0);
    }
}
