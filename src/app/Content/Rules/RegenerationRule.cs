using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Each eco direction of a scenario has an element that regenerates, so every direction can recover.</summary>
public sealed class RegenerationRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            var elements = scenario.EcoElements?.Elements.Where(e => e is not null).ToList() ?? [];
            foreach (var direction in Enum.GetValues<EcoDirections>())
                if (!elements.Any(e => e.RegenerationSpeed > 0 && e.Directions.Contains(direction)))
                    check.Error(scenario, nameof(ScenarioSettings.EcoElements), $"No element of direction {direction} regenerates in scenario '{scenario.Name}'");
        }
    }
}
