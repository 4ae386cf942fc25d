using KiroEcs;
using Verdance.Simulation.Projects;

namespace Verdance.GuidedPlay.Tutorial.Session;

/// <summary>
/// Shows (true) or hides (false) eco projects for good. A step done in an earlier run of a continued session, or passed over
/// by a skip, applies its lock too, so the projects window looks as the later steps expect.
/// </summary>
public sealed class LockEcoProjectSystem(Contexts contexts, EcoProjectService projects) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.LockEcoProject.OnAdd;
    private readonly TutorialCollector completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.LockEcoProject.OnAdd;
    private readonly HashSet<TutorialEntity> applied = [];

    public void Execute()
    {
        foreach (var step in completedSteps)
            Apply(step);
        completedSteps.Clear();

        foreach (var step in startedSteps)
            Apply(step);
        startedSteps.Clear();
    }

    private void Apply(TutorialEntity step)
    {
        if (!applied.Add(step))
            return;
        foreach (var settings in step.LockEcoProject.EcoProjects ?? [])
        {
            // A project to show may never have been hidden, and a flag is only set or cleared when it changes.
            var hide = !step.LockEcoProject.Value;
            if (projects.Get(settings) is { } project && project.IsHidden != hide)
                project.IsHidden = hide;
        }
    }
}
