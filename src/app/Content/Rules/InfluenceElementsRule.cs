using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Influences and damages name only elements that the scenario has, or they would act on nothing.</summary>
public sealed class InfluenceElementsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            var elements = scenario.EcoElements?.Elements ?? [];
            void Each(object owner, string member, IEnumerable<EcoInfluence> influences)
            {
                foreach (var influence in influences)
                    if (influence.Element is null)
                        check.Error(owner, member, "An influence names no element");
                    else if (!elements.Contains(influence.Element))
                        check.Error(owner, member, $"Influence on '{influence.Element.Name}', which is not an element of scenario '{scenario.Name}'");
            }
            foreach (var problem in ContentCheck.ProblemsOf(scenario))
                Each(problem, nameof(EcoProblemSettings.Influences), problem.Influences);
            foreach (var incident in ContentCheck.IncidentsOf(scenario))
                Each(incident, nameof(EcoIncidentSettings.Influeces), incident.Influeces);
            foreach (var project in ContentCheck.ProjectsOf(scenario))
                Each(project, nameof(EcoProjectSettings.Influences), project.Influences);
            foreach (var region in ContentCheck.RegionsOf(scenario))
                foreach (var initiative in region.InitiativeEvents)
                    Each(initiative, nameof(RegionSettings.InitiativeEventSettings.Damages), initiative.Damages);
        }
    }
}
