/*
 * Shows one counted goal as a text, an image and a bar. Setup supplies the localization service
 * and Initialize the goal, and the text is written only when both are there. After that a language
 * change rewrites the text through Localize, while the goal's ValueChanged moves the bar through
 * OnProgressValueChanged.
 */
using System.Globalization;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Goals;
using Verdance.Platform.Localization;
using Verdance.UI.Texts;

namespace Verdance.UI.Views;

/// <summary>A tutorial goal with a counter: its text with the target number, and a bar with a fraction or a percentage.</summary>
public sealed class ProgressGoalView : Behaviour
{
    private IProgressibleGoal? _goal;
    private LocalizationService? localizationService;
    private IDisposable? languageChanges;

    public TextBlock Text { get; set; } = null!;

    public Image Image { get; set; } = null!;

    public ProgressBarView ProgressBarView { get; set; } = null!;

    public bool IsActive => _goal is not null && localizationService is not null;

    /// <summary>
    /// Call it before Initialize: it stores the service but writes no text itself.
    /// </summary>
    public void Setup(LocalizationService localizationService)
    {
        this.localizationService = localizationService;
        languageChanges?.Dispose();
        languageChanges = R3.ObservableSubscribeExtensions.Subscribe(localizationService.LocalizationChange, _ => Localize());
    }

    public void Initialize(IProgressibleGoal goal)
    {
        _goal = goal;
        Image.Sprite = goal.Image;
        Image.GameObject.SetActive(goal.Image is not null);
        Localize();
        goal.ValueChanged += OnProgressValueChanged;
        // The event reports later changes; this call shows the value the goal already has.
        OnProgressValueChanged();
    }

    public void Localize()
    {
        if (!IsActive)
            return;
        Text.Text = GoalTexts.Colorize(localizationService!.Localize(_goal!.Text).Replace("<count>", _goal.FinalValue.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    public void OnProgressValueChanged()
    {
        if (_goal is not { } goal)
            return;
        // A value of 2 out of 3 gives a share of about 0.67 and, cut to a whole number, the label
        // 66%. A final value of 0 counts as full, which also avoids a division by zero.
        var share = goal.FinalValue == 0 ? 1f : goal.CurrentValue / (float)goal.FinalValue;
        if (goal.HasPostfix)
            ProgressBarView.SetLabel((int)(share * 100));
        else
            ProgressBarView.SetLabelFraction(goal.CurrentValue, goal.FinalValue);
        ProgressBarView.SetFillAmount(share);
    }

    public void SetActive(bool value)
    {
        // Hiding also empties the bar and hides the image; showing the row again restores neither
        // by itself.
        if (!value)
            Dispose();
        GameObject.SetActive(value);
    }

    /// <summary>Empties the bar; the view stays attached to its goal's changes.</summary>
    public void Dispose()
    {
        ProgressBarView.ClearFillAmountImmediate();
        ProgressBarView.Dispose();
        Image.GameObject.SetActive(false);
    }

    protected override void OnRelease() => languageChanges?.Dispose();
}
