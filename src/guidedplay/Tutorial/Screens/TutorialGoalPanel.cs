using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Goals;
using Verdance.Platform.Localization;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The tutorial's goal on the game screen, for scenes whose game screen has no goal dashboard of its own: the goal's text, its
/// counter, and a button that asks for the running step's sub-steps (how to do it) when it has some. While such a goal waits
/// and nothing else is pointed at, the button is the tutorial's pointer: lifted above the tint, until it is pressed or the
/// goal ends. It hides when the goal completes. It stands on the game screen, so a window over the game screen covers it
/// rather than being crowded by it.
/// </summary>
public sealed class TutorialGoalPanel(Canvas canvas, Contexts? contexts = null, ITutorialTint? tint = null, Func<Transform?>? holder = null) : ITutorialGoalScreen
{
    private const float TintAlpha = 0.5f;
    private const int LiftedSortingOrder = 100;

    private readonly TutorialGroup? goalSteps = contexts?.Tutorial.GetGroup().With.Active.With.NestedStepLink.With.TutorialGoal;

    /// <summary>Registered name of the how-to button, so a step can point at it.</summary>
    public const string HelpKey = "Tutorial.Goal.Help";

    private GameObject? root;
    private TextBlock? text;
    private TextBlock? counter;
    private Button? help;
    private IDisposable? watch;
    private GoalObject? shown;

    public GoalObject? Shown => shown;

    public bool IsVisible => root is { ActiveSelf: true };

    public void ShowGoal(GoalObject goal, bool isInteractable)
    {
        Build();
        watch?.Dispose();
        shown = goal;
        text!.Text = Texts.Of(goal);
        counter!.Text = Texts.Counter(goal);
        if (goal is IProgressibleGoal progress)
            progress.ValueChanged += () => { if (ReferenceEquals(shown, goal)) counter.Text = Texts.Counter(goal); };
        help!.Interactable = isInteractable;
        help.GameObject.SetActive(isInteractable);
        root!.SetActive(true);
        PointAtHelp(isInteractable);
        watch = goal.IsCompleted.Where(done => done).Take(1).Subscribe(_ =>
        {
            if (!ReferenceEquals(shown, goal))
                return;
            PointAtHelp(false);
            root.SetActive(false);
        });
    }

    /// <summary>Whether the how-to button stands lifted as the pointer now.</summary>
    public bool IsPointingAtHelp { get; private set; }

    private void PointAtHelp(bool value)
    {
        if (help is null || value == IsPointingAtHelp)
            return;
        IsPointingAtHelp = value;
        var lift = help.GameObject.GetComponent<Interface.HighlightLift>() ?? help.GameObject.AddComponent<Interface.HighlightLift>();
        if (value)
            lift.Lift(LiftedSortingOrder);
        else
            lift.Drop();
        tint?.DisplayTint(value, TintAlpha);
    }

    public void SetNestingInteractable(bool value)
    {
        if (help is not null)
            help.Interactable = value;
    }

    /// <summary>The player asks how: the running goal step gets its sub-steps.</summary>
    public void RequestNesting()
    {
        PointAtHelp(false);
        if (goalSteps is null)
            return;
        foreach (var step in goalSteps.AsEnumerable().ToList())
        {
            if (!step.IsNestRequested)
                step.IsNestRequested = true;
        }
    }

    private void Build()
    {
        if (root is not null && !root.IsDestroyed)
            return;
        var (label, count, button) = (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Button>());
        root = new Panel
        {
            Name = "TutorialGoal",
            Anchor = Anchor.Top,
            Offset = (0, -84),
            Size = (520, 64),
            Layout = PanelLayout.Row,
            Padding = new Insets(18, 12, 10, 10),
            Spacing = 12,
            Children =
            {
                new Icon("flag", Theme.Green, 22),
                new Label("", 17) { Flex = 1, Shrink = true, Ref = label },
                new Label("", 17, bold: true, color: Theme.Initiative) { Size = (72, 40), Align = TextAnchor.MiddleRight, Ref = count },
                new IconButton("circle-question") { Size = (44, 44), OnClick = RequestNesting, Ref = button },
            },
        }.Build(holder?.Invoke() ?? canvas.Transform).GameObject;
        text = label.Value;
        counter = count.Value;
        help = button.Value;
    }

    private static class Texts
    {
        public static string Of(GoalObject goal)
        {
            var key = goal is IGoal g ? g.Text : "";
            var final = goal is IProgressibleGoal p ? p.FinalValue : 0;
            return LocalizationManager.Localize(key).Replace("<count>", final.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        public static string Counter(GoalObject goal) => goal switch
        {
            IProgressibleGoal { HasPostfix: true } p when p.FinalValue > 0 => (p.CurrentValue * 100 / p.FinalValue).ToString(CultureInfo.InvariantCulture) + "%",
            IProgressibleGoal p => p.CurrentValue.ToString(CultureInfo.InvariantCulture) + "/" + p.FinalValue.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };
    }
}
