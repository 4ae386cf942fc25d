using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Goals;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Platform.Sound;
using Verdance.UI.Framework;
using Verdance.UI.Views;

namespace Verdance.UI.Hud;

/// <summary>
/// The tutorial's goal on the game screen: it slides down with a goal, shows it with a counter and bar or as a plain task,
/// and with a question mark when the goal's step can show how it is done; when the goal is reached it sounds and slides away.
/// </summary>
public sealed class GoalDashboardWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private const float UnfoldSeconds = 0.5f;
    private const float FoldSeconds = 0.1f;

    private SoundService? soundService;
    private CoreSoundSettings? soundSettings;
    private WorldAudioSource? worldAudioSources;
    private LocalizationService localizationService = null!;
    private bool isExpanded;
    private Sequence? tweenerExpand;
    private IDisposable? completion;

    /// <summary>The panel that slides; the widget's own rectangle stays where the panel rests when shown.</summary>
    public RectTransform Body { get; set; } = null!;

    public SimpleGoalView SimpleGoalView { get; set; } = null!;

    public ProgressGoalView ProgressGoalView { get; set; } = null!;

    /// <summary>The sign that the goal's step can show how it is done (the game screen's nest-request button sits on it).</summary>
    public GameObject QuwestionMarkImage { get; set; } = null!;

    /// <summary>The goal shown last, until it is reached.</summary>
    public IGoal? Goal { get; private set; }

    public bool IsExpanded => isExpanded;

    [Inject]
    public void Construct(LocalizationService localizationService, [Inject(Optional = true)] SoundService? soundService,
        [Inject(Optional = true)] CoreSoundSettings? soundSettings, [Inject(Optional = true)] WorldAudioSource? worldAudioSources)
    {
        this.localizationService = localizationService;
        this.soundService = soundService;
        this.soundSettings = soundSettings;
        this.worldAudioSources = worldAudioSources;
    }

    public void Initialize()
    {
        SimpleGoalView.Setup(localizationService);
        ProgressGoalView.Setup(localizationService);
        // Nothing to show until the tutorial gives a goal.
        Body.GameObject.SetActive(false);
    }

    public void ShowGoal(IGoal goal, bool isInteractable)
    {
        QuwestionMarkImage.SetActive(isInteractable);
        isExpanded = true;
        Goal = goal;
        // A goal shown while another's view is still up takes the panel over: only its own kind of view stays.
        if (goal is IProgressibleGoal progress)
        {
            SimpleGoalView.SetActive(false);
            ProgressGoalView.SetActive(true);
            ProgressGoalView.Initialize(progress);
        }
        else if (goal is ISimplicableGoal simple)
        {
            ProgressGoalView.SetActive(false);
            SimpleGoalView.SetActive(true);
            SimpleGoalView.Initialize(simple);
        }

        // A goal reached before it is shown hides at once: the panel does not unfold for it.
        completion?.Dispose();
        completion = null;
        if (goal is GoalObject tracked)
        {
            completion = tracked.IsCompleted.Where(done => done).Take(1).Subscribe(_ =>
            {
                if (ReferenceEquals(Goal, goal))
                    HideGoal();
            });
        }

        if (isExpanded)
            OnExpandRequest(UnfoldSeconds);
    }

    public void HideGoal()
    {
        isExpanded = false;
        Goal = null;
        OnExpandRequest(FoldSeconds);
        soundService?.PlaySound(soundSettings?.GoalCompletedSound, soundSettings?.GoalCompletedVolume ?? 1f, worldAudioSources?.Value);
        ProgressGoalView.SetActive(false);
        SimpleGoalView.SetActive(false);
    }

    /// <summary>
    /// Slides the panel down into its place when shown, or up by half as much again as its height when folded; a folded panel
    /// is switched off once it is out of the way, so nothing of it lingers over the bars above it.
    /// </summary>
    public void OnExpandRequest(float duration)
    {
        tweenerExpand?.Kill();
        var x = Body.AnchoredPosition.X;
        var folded = new Vector2(x, Body.Rect.Height * 1.5f);
        if (isExpanded && !Body.GameObject.ActiveSelf)
        {
            Body.AnchoredPosition = folded;
            Body.GameObject.SetActive(true);
        }

        var target = isExpanded ? new Vector2(x, 0) : folded;
        var tweens = Runtime.Current.Tweens;
        tweenerExpand = tweens.Sequence().Append(tweens.FromTo(Body.AnchoredPosition, target, duration, p => Body.AnchoredPosition = p)).AppendCallback(() =>
        {
            if (!isExpanded)
                Body.GameObject.SetActive(false);
        });
    }

    protected override void OnRelease()
    {
        completion?.Dispose();
        tweenerExpand?.Kill();
    }
}
