/*
 * Raises a research goal's counter from two sources: what was done before the goal started, and
 * projects that become active while it is current. Execute runs the start step first and the
 * activation loop second, and queuedProjects carries activated projects from one pass to later
 * goals.
 */
using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Goals;

/// <summary>
/// Counts researched projects of the goal's list; with implemented projects included, those implemented or researched earlier
/// in the session count at once, each project once.
/// </summary>
public sealed class ResearchMultipleProjectsGoalSystem(Contexts contexts, ITutorialGoalScreen? ui = null, UIService? uiService = null) : GoalSystem<ResearchMultipleProjectsGoal>(contexts, ui, uiService)
{
    private readonly GameCollector activated = contexts.Game.GetGroup().With.EcoProject.With.Active.OnAdd;
    private readonly GameGroup implemented = contexts.Game.GetGroup().With.Implemented;
    private readonly List<EcoProjectSettings> queuedProjects = [];

    public override void Execute()
    {
        StartGoals((step, goal) =>
        {
            if (goal.IsImplementedProjectsIncluded)
            {
                // An implementation points to its project through Target, so settings are read
                // from there; Distinct makes a project that is both implemented and queued add 1,
                // not 2.
                var earlier = implemented.AsEnumerable()
                    .Select(e => e.HasTarget ? e.Target.Value : null)
                    .Select(p => p is { HasSettings: true } ? p.Settings.Value as EcoProjectSettings : null)
                    .OfType<EcoProjectSettings>()
                    .Concat(queuedProjects)
                    .Distinct();
                foreach (var project in earlier)
                {
                    if (goal.Projects.Contains(project))
                        goal.CurrentValue += 1;
                }
            }
            // The count above may already have reached the final value, and such a goal is not
            // shown.
            if (!goal.IsCompleted.Value)
                Show(step, goal);
        });

        foreach (var project in activated)
        {
            if (!project.HasSettings || project.Settings.Value is not EcoProjectSettings settings)
                continue;
            // Queued even with no current goal, so that a later goal can count it; adding it after
            // the start step keeps this activation out of the queue that step reads.
            queuedProjects.Add(settings);
            if (CurrentGoal is { } goal && goal.Projects.Contains(settings))
                goal.CurrentValue += 1;
        }
        activated.Clear();
    }
}
