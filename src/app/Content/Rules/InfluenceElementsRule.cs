using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// Influences and damages name only elements that the scenario has, or they would act on nothing. A harm (of a problem,
/// an incident or an initiative event) is written as its size: the game subtracts it, so a negative harm would heal.
/// </summary>
public sealed class InfluenceElementsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            var elements = scenario.EcoElements?.Elements ?? [];
            void Each(object owner, string member, IEnumerable<EcoInfluence> influences, bool harm = false)
            {
                foreach (var influence in influences)
                {
                    if (harm && influence.Points < 0f)
                        check.Error(owner, member, $"A harm of {influence.Points} points would raise '{influence.Element?.Name}'; write it as a positive size, the game subtracts it");
                    if (influence.Element is null)
                        check.Error(owner, member, "An influence names no element");
                    else if (!elements.Contains(influence.Element))
                        check.Error(owner, member, $"Influence on '{influence.Element.Name}', which is not an element of scenario '{scenario.Name}'");
                }
            }
            foreach (var problem in ContentCheck.ProblemsOf(scenario))
                Each(problem, nameof(EcoProblemSettings.Influences), problem.Influences, harm: true);
            foreach (var incident in ContentCheck.IncidentsOf(scenario))
                Each(incident, nameof(EcoIncidentSettings.Influeces), incident.Influeces, harm: true);
            foreach (var project in ContentCheck.ProjectsOf(scenario))
                Each(project, nameof(EcoProjectSettings.Influences), project.Influences);
            foreach (var region in ContentCheck.RegionsOf(scenario))
                foreach (var initiative in region.InitiativeEvents)
                    Each(initiative, nameof(RegionSettings.InitiativeEventSettings.Damages), initiative.Damages, harm: true);
        }
    }
}
