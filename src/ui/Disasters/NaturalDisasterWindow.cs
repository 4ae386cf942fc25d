using System.Globalization;
using Kiro;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Disasters;

/// <summary>
/// How a disaster went, for the preparation the player chose; after full preparation also the initiative and loyalty the
/// region gives when it reopens.
/// </summary>
public sealed class NaturalDisasterWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;
    private CoreUISettings? UI_Settings;
    private LocalizationService localizationService = null!;
    private GameEntity? disaster;
    private ColorElement[] colorElements = [];

    public TextBlock TitleText { get; set; } = null!;

    public TextBlock DescriptionText { get; set; } = null!;

    public TextBlock InitiativeBonusLabel { get; set; } = null!;

    public TextBlock LoyaltyBonusLabel { get; set; } = null!;

    public Image Art { get; set; } = null!;

    /// <summary>The ground behind the picture: stormy when the disaster struck, clear when it passed.</summary>
    public RoundedRect ArtGround { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    public GameEntity? Disaster => disaster;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService, [Inject(Optional = true)] CoreUISettings? uiSettings)
    {
        UI = ui;
        this.localizationService = localizationService;
        UI_Settings = uiSettings;
    }

    public void Initialize()
    {
        CloseButton.OnClick.Subscribe(_ => UI.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        colorElements = DisasterColors.Of(UI_Settings);
    }

    public override void HandleOptionalParameters(object[] parameters) => disaster = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        // A disaster gone before its outcome shows has nothing left to report: the window forgets the last one it showed
        // and goes at once, before it is ever drawn.
        if (disaster is not { IsReserved: false } shown || shown.Settings<NaturalDisasterSettings>() is not { } settings)
        {
            TitleText.Text = DescriptionText.Text = InitiativeBonusLabel.Text = LoyaltyBonusLabel.Text = "";
            Art.Sprite = null;
            if (ReferenceEquals(UI.CurrentWindow, this))
                UI.CloseCurrentWindow();
            return;
        }

        var status = shown.HasDisasterPreparationStatus ? shown.DisasterPreparationStatus.Value : PreparationStatus.None;
        var hasHappened = shown.IsSeverDisaster;
        Art.Sprite = settings.GetResultSprite(status, hasHappened) ?? settings.Thumbnail;
        ArtGround.Color = hasHappened ? Color.Hex("#3A2630") : Color.Hex("#1E4A3B");
        Art.Color = hasHappened ? Engine.UI.Kit.Theme.Danger : Engine.UI.Kit.Theme.Initiative;
        TitleText.Text = localizationService.Localize(settings.Title);
        DescriptionText.Text = DisasterColors.ColorizeGreedy(localizationService.Localize(settings.GetResultText(status, hasHappened)), colorElements);
        var full = status == PreparationStatus.FullPrepare;
        InitiativeBonusLabel.Transform.Parent!.GameObject.SetActive(full);
        LoyaltyBonusLabel.Transform.Parent!.GameObject.SetActive(full);
        InitiativeBonusLabel.Text = "+" + settings.InitiativeBonus.ToString(CultureInfo.InvariantCulture);
        LoyaltyBonusLabel.Text = "+" + settings.LoyaltyBonus.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
