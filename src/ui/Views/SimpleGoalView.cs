/*
 * Shows one uncounted goal as a text, an image and a mark. The text needs both the service from
 * Setup and the goal from Initialize, so Setup comes first. From then on language changes rewrite
 * the text, and a GoalObject's IsCompleted shows or hides the mark.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Goals;
using Verdance.Platform.Localization;

namespace Verdance.UI.Views;

/// <summary>A tutorial goal without a counter: its text and a mark that stays until the goal is done.</summary>
public sealed class SimpleGoalView : Behaviour, IDisposable
{
    private ISimplicableGoal? goal;
    private LocalizationService? localizationService;
    private IDisposable? languageChanges;
    private IDisposable? completion;

    public TextBlock Text { get; set; } = null!;

    public Image Image { get; set; } = null!;

    /// <summary>Shown while the goal is still open.</summary>
    public Image Check { get; set; } = null!;

    public bool IsActive => goal is not null && localizationService is not null;

    public void Setup(LocalizationService localizationService)
    {
        this.localizationService = localizationService;
        languageChanges?.Dispose();
        languageChanges = localizationService.LocalizationChange.Subscribe(_ => Localize());
    }

    public void Initialize(ISimplicableGoal goal)
    {
        this.goal = goal;
        Localize();
        Image.Sprite = goal.Image;
        Image.GameObject.SetActive(goal.Image is not null);
        // The previous goal's subscription has to go, or it would keep switching the mark under
        // the new goal. A goal that is not a GoalObject gets no subscription, and the mark stays
        // as it was.
        completion?.Dispose();
        completion = goal is GoalObject tracked
            ? tracked.IsCompleted.Subscribe(done => Check.GameObject.SetActive(!done))
            : null;
    }

    public void Localize()
    {
        if (IsActive)
            Text.Text = GoalTexts.Colorize(localizationService!.Localize(goal!.Text));
    }

    public void SetActive(bool value)
    {
        if (!value)
            Dispose();
        GameObject.SetActive(value);
    }

    /// <summary>
    /// Resets the image and the mark only; both subscriptions last until OnRelease.
    /// </summary>
    public void Dispose()
    {
        Image.GameObject.SetActive(false);
        Check.GameObject.SetActive(true);
    }

    protected override void OnRelease()
    {
        languageChanges?.Dispose();
        completion?.Dispose();
    }
}
