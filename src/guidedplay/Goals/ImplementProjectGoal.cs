using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Implement one of a tab's projects in a region; the counter is the implementation's progress in percent.</summary>
public sealed class ImplementProjectGoal : ProgressGoal
{
    public ImplementProjectGoal(GameObject projectsTab, string text, Sprite? image)
        : this(ProjectTabs.Projects(projectsTab), text, image)
    {
    }

    public ImplementProjectGoal(IEnumerable<EcoProjectSettings> projects, string text, Sprite? image)
        : base(text, image, 100, hasPostfix: true) => Projects = [.. projects];

    public List<EcoProjectSettings> Projects { get; }
}
