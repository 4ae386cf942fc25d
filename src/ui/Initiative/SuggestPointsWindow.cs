using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Localization;
using Verdance.Platform.Windows;
using Verdance.UI.Framework;

namespace Verdance.UI.Initiative;

/// <summary>An offer of extra initiative points, given at once on acceptance.</summary>
public sealed class SuggestPointsWindow : WindowPresenter, KiroEcs.Iinitializable, ISuggestPointsWindow
{
    private UIService ui = null!;
    private GameEntity organization = null!;
    private AppSessionData appSessionData = null!;
    private LocalizationService localization = null!;
    private int suggestedInitiativePointsCount;
    private string placement = "";
    private string customText = "";

    public Button closeButton { get; set; } = null!;

    public Button getPointsButton { get; set; } = null!;

    public TextBlock contentText { get; set; } = null!;

    /// <summary>The offered points on the accept button.</summary>
    public TextBlock? pointsLabel { get; set; }

    public int SuggestedPoints => suggestedInitiativePointsCount;

    public string Placement => placement;

    [Inject]
    public void Construct(UIService ui, GameEntity organization, AppSessionData appSessionData, LocalizationService localization)
    {
        this.ui = ui;
        this.organization = organization;
        this.appSessionData = appSessionData;
        this.localization = localization;
    }

    public void Initialize()
    {
        closeButton.OnClick.Subscribe(_ => OnCloseClick()).AddTo(disposables.Lifecycle);
        getPointsButton.OnClick.Subscribe(_ => OnGetPointsButtonClick()).AddTo(disposables.Lifecycle);
    }

    public SuggestPointsWindow PostInitialize(int points, string placement, string? customText)
    {
        suggestedInitiativePointsCount = points;
        this.placement = placement;
        this.customText = customText ?? "";
        return this;
    }

    void ISuggestPointsWindow.PostInitialize(int points, string placement, string? customText) => PostInitialize(points, placement, customText);

    public override void OnShow() => DiplayContentText();

    public void DiplayContentText()
    {
        localization.LocalizeText(contentText, customText.Length > 0 ? customText : "SuggestExtraPoints.Content");
        // The offer stands out by weight and colour at the sentence's own size: a larger number would push its line apart
        // from the others, and the button below shows the amount large already.
        contentText.Text = contentText.Text.Replace("<iPoints>", string.Format(CultureInfo.InvariantCulture, "<b><color=#65B400>{0}</color></b>", suggestedInitiativePointsCount), StringComparison.Ordinal);
        if (pointsLabel is not null)
            pointsLabel.Text = "+" + suggestedInitiativePointsCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The points are granted as they stand; no advert is asked for first.</summary>
    public void GiveExtraPointsAndClose()
    {
        appSessionData.RewardedAdsWatched.Value += 1;
        organization.InitiativePoints.Value += suggestedInitiativePointsCount;
        ui.CloseCurrentWindow();
    }

    public void OnCloseClick() => ui.CloseCurrentWindow();

    public void OnGetPointsButtonClick() => GiveExtraPointsAndClose();
}
