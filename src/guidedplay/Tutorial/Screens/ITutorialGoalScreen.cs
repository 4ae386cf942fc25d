using Verdance.Model.Goals;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>The goal dashboard of the game screen and its button that asks for a step's sub-steps.</summary>
public interface ITutorialGoalScreen
{
    /// <summary>Shows the goal until it completes; <paramref name="isInteractable"/> lets the player ask for its sub-steps.</summary>
    void ShowGoal(GoalObject goal, bool isInteractable);

    /// <summary>Switches the button that asks for the current goal's sub-steps.</summary>
    void SetNestingInteractable(bool value);
}
