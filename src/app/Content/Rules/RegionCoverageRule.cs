using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Every region of a world has an eco problem: a region without one makes its saves invalid.</summary>
public sealed class RegionCoverageRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            foreach (var region in ContentCheck.RegionsOf(scenario))
            {
                if (!ProblemsIn(scenario, region).Any())
                    check.Error(region, nameof(RegionSettings.RegionName),
                        $"Region '{region.RegionName}' has no eco problem in scenario '{scenario.Name}'; its saves would be invalid");
            }
        }
    }

    /// <summary>The problems placed in the region by its scenario.</summary>
    public static IEnumerable<EcoProblemSettings> ProblemsIn(ScenarioSettings scenario, RegionSettings region) =>
        scenario.EcoProblems.Where(d => ReferenceEquals(d?.Region, region))
            .SelectMany(d => d.Problems).Select(p => p?.Settings).OfType<EcoProblemSettings>();
}
