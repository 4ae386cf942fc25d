using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Research a number of the listed projects; with <see cref="IsImplementedProjectsIncluded"/> earlier ones count too.</summary>
public sealed class ResearchMultipleProjectsGoal(List<EcoProjectSettings> projects, int count, string text, bool isImplementedProjectsIncluded, Sprite? image)
    : ProgressGoal(text, image, count, hasPostfix: false)
{
    public List<EcoProjectSettings> Projects { get; } = projects;

    public bool IsImplementedProjectsIncluded { get; } = isImplementedProjectsIncluded;
}
