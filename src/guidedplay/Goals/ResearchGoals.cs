using Verdance.Model.Goals;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Goals;

/// <summary>The research goal an authored list asks for: a counter of several projects, or any one of them.</summary>
public static class ResearchGoals
{
    public static GoalObject Create(IEnumerable<EcoProjectSettings> projects, int count, string text, bool isProgressible, bool isImplementedProjectsIncluded) =>
        isProgressible
            ? new ResearchMultipleProjectsGoal([.. projects], count, text, isImplementedProjectsIncluded, null)
            : new ResearchSingleProjectGoal([.. projects], text, null);
}
