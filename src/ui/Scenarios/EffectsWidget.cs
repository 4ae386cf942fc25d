using System.Globalization;
using Kiro;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Regions;
using Verdance.UI.Framework;

namespace Verdance.UI.Scenarios;

/// <summary>
/// The strip of what a story action does: its initiative price or gain, the eco element it moves, the loyalty it gives and
/// the region it concerns. A hidden action shows nothing until it has been chosen; its background sums up whether the
/// action does more good than harm.
/// </summary>
public sealed class EffectsWidget : PanelPresenter, Iinitializable
{
    private RegionService regionService = null!;
    private LocalizationService localizationService = null!;
    private GameEntity scenarioActionEntity = null!;

    public GameObject initiativePriceIndicator { get; set; } = null!;

    public GameObject influenceIndicator { get; set; } = null!;

    public GameObject regionIndicator { get; set; } = null!;

    public GameObject loyaltyIndicator { get; set; } = null!;

    public TextBlock initiativePriceLabel { get; set; } = null!;

    public TextBlock influenceValueLabel { get; set; } = null!;

    public TextBlock influenceLabel { get; set; } = null!;

    public TextBlock regionLabel { get; set; } = null!;

    public TextBlock loyaltyValueLabel { get; set; } = null!;

    /// <summary>Names of the initiative and loyalty rows, so that every row reads as a number and what it is of.</summary>
    public TextBlock? initiativeCaption { get; set; }

    public TextBlock? loyaltyCaption { get; set; }

    public Image influenceImage { get; set; } = null!;

    public Image regionImage { get; set; } = null!;

    public Color negativeLabelColor { get; set; }

    public Color positiveLabelColor { get; set; }

    public Image? effectBackground { get; set; }

    public Colors backroundColors { get; set; } = new();

    public ColorSet colors { get; set; } = new();

    /// <summary>The strip of the consequence window, which shows a hidden action's effects too.</summary>
    public bool isConsequenceEffect { get; set; }

    /// <summary>More good effects than bad ones above 0.</summary>
    public int Balance { get; private set; }

    [Inject]
    public void Construct(RegionService regionService, LocalizationService localizationService, GameEntity scenarioActionEntity)
    {
        this.regionService = regionService;
        this.localizationService = localizationService;
        this.scenarioActionEntity = scenarioActionEntity;
    }

    public void Initialize()
    {
        var action = scenarioActionEntity;
        if (action.IsHidden && !isConsequenceEffect)
        {
            GameObject.SetActive(false);
            return;
        }

        var balance = 0;
        initiativePriceIndicator.SetActive(action.HasInitiativePoints);
        if (action.HasInitiativePoints)
        {
            var v = action.InitiativePoints.Value;
            var owned = action.HasOwner && action.Owner.Value is { HasInitiativePoints: true } owner ? owner.InitiativePoints.Value : 0;
            initiativePriceLabel.Text = OperationText(v);
            if (initiativeCaption is not null)
                localizationService.LocalizeText(initiativeCaption, "ScenarioEffects.Initiative");
            initiativePriceLabel.Color = v <= 0 && v + owned >= 0 ? Color.White : v <= 0 ? colors.Get("Error:light") : colors.Get("Success:light");
            balance = v > 0 ? 1 : 0;
        }

        influenceIndicator.SetActive(action.HasEcoInfluenceData);
        if (action.HasEcoInfluenceData)
        {
            var influence = action.EcoInfluenceData.Value;
            if (influence.Element?.Sprite is { } sprite)
                influenceImage.Sprite = sprite;
            influenceValueLabel.Text = OperationText(influence.Points);
            influenceLabel.Text = localizationService.Localize(ElementKey(influence.Element));
            balance += influence.Points > 0 ? 1 : -1;
        }

        loyaltyIndicator.SetActive(action.HasLoyalty);
        if (action.HasLoyalty)
        {
            var l = action.Loyalty.Value;
            loyaltyValueLabel.Text = OperationText(l);
            if (loyaltyCaption is not null)
                localizationService.LocalizeText(loyaltyCaption, "UI.Loyalty");
            loyaltyValueLabel.Color = l < 0 ? negativeLabelColor : positiveLabelColor;
            balance += l > 0 ? 1 : -1;
        }

        regionIndicator.SetActive(action.HasRegionName);
        if (action.HasRegionName)
        {
            var name = action.RegionName.Value ?? "";
            localizationService.LocalizeText(regionLabel, "Region." + name);
            if (regionService.Get(name) is { HasSettings: true } region && region.Settings<RegionSettings>()?.Sprite is { } sprite)
                regionImage.Sprite = sprite;
        }

        Balance = balance;
        if (effectBackground is not null)
            effectBackground.Color = backroundColors.GetColor(balance);
    }

    /// <summary>"+5" for a gain; a cost or nothing reads as the number itself ("-10", "0").</summary>
    public static string OperationText(float x) => x > 0 ? "+" + x.ToString(CultureInfo.InvariantCulture) : x.ToString(CultureInfo.InvariantCulture);

    /// <summary>An element's name: its own title key, else the key made from its name.</summary>
    public static string ElementKey(EcoElementSettings? element) =>
        element is null ? "" : element.Title.Length > 0 ? element.Title : "EcoElement." + element.Name;

    /// <summary>The background of a strip by its balance.</summary>
    public sealed class Colors
    {
        public Color Positive { get; set; }

        public Color Neutral { get; set; }

        public Color Negative { get; set; }

        public Color GetColor(int effectBalance) => effectBalance == 0 ? Neutral : effectBalance > 0 ? Positive : Negative;
    }
}
