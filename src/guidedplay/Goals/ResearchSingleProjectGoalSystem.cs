using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Completes the research goal when one of its projects is researched (becomes active), or at once when one already is.</summary>
public sealed class ResearchSingleProjectGoalSystem(Contexts contexts, ITutorialGoalScreen? ui = null, UIService? uiService = null) : GoalSystem<ResearchSingleProjectGoal>(contexts, ui, uiService)
{
    private readonly GameGroup active = contexts.Game.GetGroup().With.EcoProject.With.Active;
    private readonly GameCollector activated = contexts.Game.GetGroup().With.EcoProject.With.Active.OnAdd;

    public override void Execute()
    {
        StartGoals((step, goal) =>
        {
            // A continued session may start again at a goal already reached; it is done, not waited for.
            if (active.AsEnumerable().Any(p => p.HasSettings && p.Settings.Value is EcoProjectSettings s && goal.Projects.Contains(s)))
                goal.IsCompleted.Value = true;
            if (!goal.IsCompleted.Value)
                Show(step, goal);
        });
        if (CurrentGoal is not { } current)
            return;
        foreach (var project in activated)
        {
            if (project.HasSettings && project.Settings.Value is EcoProjectSettings settings && current.Projects.Contains(settings) && !current.IsCompleted.Value)
                current.IsCompleted.Value = true;
        }
        activated.Clear();
    }
}
