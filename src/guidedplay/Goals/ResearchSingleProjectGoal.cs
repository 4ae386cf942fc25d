using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Research any one of the listed projects.</summary>
public sealed class ResearchSingleProjectGoal(List<EcoProjectSettings> projects, string text, Sprite? image) : SimpleGoal(text, image)
{
    public List<EcoProjectSettings> Projects { get; } = projects;
}
