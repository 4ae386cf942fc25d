using R3;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Tutorial.Interface;
using Verdance.Model.Goals;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The tutorial's goals on the game screen's goal dashboard. While a goal whose step can show how it is done waits, the
/// dashboard's question mark is the tutorial's pointer: lifted above the tint until it is pressed or the goal is reached. A
/// scene without a game screen shows no goal.
/// </summary>
public sealed class GoalDashboardScreen(UIService ui, ITutorialTint tint) : ITutorialGoalScreen
{
    private const float TintAlpha = 0.5f;
    private const int LiftedSortingOrder = 100;

    private IDisposable? watch;
    private Button? wired;
    private GoalObject? shown;

    /// <summary>Whether the question mark stands lifted as the pointer now.</summary>
    public bool IsPointingAtHelp { get; private set; }

    public void ShowGoal(GoalObject goal, bool isInteractable)
    {
        if (ui.GetWindow<CoreWindow>() is not { } window || goal is not IGoal shownGoal)
            return;
        Wire(window.NestinngStepRequest);
        watch?.Dispose();
        shown = goal;
        window.GetGoalDashboard().ShowGoal(shownGoal, isInteractable);
        PointAtHelp(window.NestinngStepRequest, isInteractable && !goal.IsCompleted.Value);
        watch = goal.IsCompleted.Where(done => done).Take(1).Subscribe(_ =>
        {
            if (ReferenceEquals(shown, goal))
                PointAtHelp(window.NestinngStepRequest, false);
        });
    }

    public void SetNestingInteractable(bool value)
    {
        if (ui.GetWindow<CoreWindow>() is { NestinngStepRequest: { } help })
            help.Interactable = value;
    }

    // Pressing the question mark starts the sub-steps, which point at what to do next.
    private void Wire(Button help)
    {
        if (ReferenceEquals(wired, help))
            return;
        wired = help;
        help.OnClick.Subscribe(_ => PointAtHelp(help, false));
    }

    private void PointAtHelp(Button help, bool value)
    {
        if (value == IsPointingAtHelp)
            return;
        IsPointingAtHelp = value;
        var lift = help.GameObject.GetComponent<HighlightLift>() ?? help.GameObject.AddComponent<HighlightLift>();
        if (value)
            lift.Lift(LiftedSortingOrder);
        else
            lift.Drop();
        tint.DisplayTint(value, TintAlpha);
    }
}
