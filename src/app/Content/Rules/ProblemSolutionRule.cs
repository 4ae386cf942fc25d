/*
 * Checks each scenario's problems one by one: a problem needs at least one influence, a project of
 * the scenario's world that works against it, and a place in the scenario's own problem list.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>Every eco problem of a scenario harms something and can be fought with a world project.</summary>
public sealed class ProblemSolutionRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            // Regional projects are left out by comparing the region object itself, and the flag
            // is tested here, before Problem is read below.
            var worldProjects = ContentCheck.ProjectsOf(scenario)
                .Where(p => ReferenceEquals(p.RegionSettings, scenario.World) && p.hasProblemToSolve).ToList();
            foreach (var problem in ContentCheck.ProblemsOf(scenario))
            {
                if (problem.Influences.Count == 0)
                    check.Error(problem, nameof(EcoProblemSettings.Influences), $"Problem '{problem.Name}' has no influence");
                // A project that names the problem with an intensity of 0 does not count.
                if (!worldProjects.Any(p => ReferenceEquals(p.Problem.Settings, problem) && p.Problem.Intensity > 0))
                    check.Error(problem, nameof(EcoProblemSettings.Name),
                        $"No world project of scenario '{scenario.Name}' solves problem '{problem.Name}'");
                if (!scenario.ScenarioProblems.Contains(problem))
                    check.Error(scenario, nameof(ScenarioSettings.ScenarioProblems), $"Problem '{problem.Name}' is placed in a region but not listed");
            }
        }
    }
}
