using KiroEcs;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Goals;

/// <summary>Counts collected eco events towards the current collect goal; ones collected before the first goal count when it starts.</summary>
public sealed class CollectEcoPointsGoalSystem(Contexts contexts, ITutorialGoalScreen? ui = null, UIService? uiService = null) : GoalSystem<CollectEcoPointsGoal>(contexts, ui, uiService)
{
    private readonly GameCollector watchedEvents = contexts.Game.GetGroup().With.EcoEvent.With.Watched.OnAdd;

    public override void Execute()
    {
        StartGoals(Show);
        if (CurrentGoal is not { } goal)
            return;
        foreach (var _ in watchedEvents)
            goal.CurrentValue += 1;
        watchedEvents.Clear();
    }
}
