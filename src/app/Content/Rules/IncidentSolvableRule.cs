using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// Every incident kind of a scenario can be solved by enough of its movable projects (squads of the incident's direction),
/// and no squad sits on the Social tab, which has no direction on the map.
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
            foreach (var incident in ContentCheck.IncidentsOf(scenario))
            {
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
}
