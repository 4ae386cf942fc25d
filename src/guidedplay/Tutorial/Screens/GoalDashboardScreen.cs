using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Tutorial.Interface;
using Verdance.Model.Goals;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The tutorial's goals on the game screen's goal dashboard. While a goal whose step can show how it is done waits, the
/// dashboard's question mark is the tutorial's pointer: the goal stands above the tint, readable, and its question mark
/// takes the click, until it is pressed or the goal is reached. A window over the game screen covers both, so the pointer
/// steps back while one is open. A scene without a game screen shows no goal.
/// </summary>
public sealed class GoalDashboardScreen(UIService ui, ITutorialTint tint) : ITutorialGoalScreen
{
    private const float TintAlpha = 0.5f;
    private const int LiftedSortingOrder = 100;

    private IDisposable? watch;
    private IDisposable? front;
    private Button? wired;
    private GoalObject? shown;
    private Canvas? raisedGoal;
    private bool waitsForHelp;
    private bool gameScreenInFront = true;

    /// <summary>Whether the question mark stands lifted as the pointer now.</summary>
    public bool IsPointingAtHelp { get; private set; }

    public void ShowGoal(GoalObject goal, bool isInteractable)
    {
        if (ui.GetWindow<CoreWindow>() is not { } window || goal is not IGoal shownGoal)
            return;
        Wire(window);
        watch?.Dispose();
        shown = goal;
        window.GetGoalDashboard().ShowGoal(shownGoal, isInteractable);
        WaitForHelp(window, isInteractable && !goal.IsCompleted.Value);
        watch = goal.IsCompleted.Where(done => done).Take(1).Subscribe(_ =>
        {
            if (ReferenceEquals(shown, goal))
                WaitForHelp(window, false);
        });
    }

    public void SetNestingInteractable(bool value)
    {
        if (ui.GetWindow<CoreWindow>() is { NestinngStepRequest: { } help })
            help.Interactable = value;
    }

    // Pressing the question mark starts the sub-steps, which point at what to do next.
    private void Wire(CoreWindow window)
    {
        if (ReferenceEquals(wired, window.NestinngStepRequest))
            return;
        wired = window.NestinngStepRequest;
        wired.OnClick.Subscribe(_ => WaitForHelp(window, false));
        front?.Dispose();
        front = Observable.EveryValueChanged(ui, u => ReferenceEquals(u.CurrentWindow, window)).Subscribe(inFront =>
        {
            gameScreenInFront = inFront;
            PointAtHelp(window, waitsForHelp && gameScreenInFront);
        });
    }

    private void WaitForHelp(CoreWindow window, bool value)
    {
        waitsForHelp = value;
        PointAtHelp(window, waitsForHelp && gameScreenInFront);
    }

    private void PointAtHelp(CoreWindow window, bool value)
    {
        if (value == IsPointingAtHelp)
            return;
        IsPointingAtHelp = value;
        var help = window.NestinngStepRequest.GameObject;
        var lift = help.GetComponent<HighlightLift>() ?? help.AddComponent<HighlightLift>();
        var body = window.GetGoalDashboard().Body.GameObject;
        if (value)
        {
            // The goal is drawn above the tint but takes no clicks there; only its question mark does, above it.
            raisedGoal = body.GetComponent<Canvas>() ?? body.AddComponent<Canvas>();
            raisedGoal.OverrideSorting = true;
            raisedGoal.SortingOrder = LiftedSortingOrder;
            lift.Lift(LiftedSortingOrder + 1);
        }
        else
        {
            lift.Drop();
            if (raisedGoal is not null && !raisedGoal.IsDestroyed)
                GameObject.Destroy(raisedGoal);
            raisedGoal = null;
        }

        tint.DisplayTint(value, TintAlpha);
    }
}
