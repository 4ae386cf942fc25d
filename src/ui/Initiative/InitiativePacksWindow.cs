/*
 * Lets the player turn saved initiative packs into points and take free packs while some remain
 * for the day. Construct stores the services, Initialize wires the widgets and buttons, and OnShow
 * adds the subscriptions tied to the window's visibility. Clicks change the counters in the shared
 * AppSessionData, and subscriptions to those counters redraw the labels and swap the two buttons.
 * A caller short of points passes its negative balance to SetRequirements, after which changes in
 * the organization's points move the requirement shown in the title.
 */
using System.Globalization;
using Kiro;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Rewards;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Projects;

namespace Verdance.UI.Initiative;

/// <summary>
/// Turns saved initiative packs into points and hands out the day's free packs. Sent here for lack of points, it shows how
/// many are still missing, and the number falls as points come in until the plain title returns.
/// </summary>
public sealed class InitiativePacksWindow : WindowPresenter, KiroEcs.Iinitializable, IPointsRequest
{
    private CoreBoostersSettings settings = null!;
    private MonetizationSettings monetizationSettings = null!;
    private UIService ui = null!;
    private UIFactoryBase uiFactory = null!;
    private CoreBoostersService coreBoostersService = null!;
    private GameEntity organization = null!;
    private AppSessionData appSessionData = null!;
    private LocalizationService localizationService = null!;

    /// <summary>Points still missing; 0 is no requirement.</summary>
    public ReactiveProperty<int> requiredInitiativePoints { get; } = new(0);

    /// <summary>Texts and images of the free pack button, tinted by whether anything is left to take.</summary>
    public Component[] ActivateButtonColorizableElements { get; set; } = [];

    public InitiativeDashboardWidget initiativeDashboardWidget { get; set; } = null!;

    public InitiativePacksDashboardWidget initiativePacksDashboardWidget { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public Button activatePackButton { get; set; } = null!;

    public Button getFreePackButton { get; set; } = null!;

    public TextBlock rewardsLeftLabel { get; set; } = null!;

    public TextBlock noRewardsLeftHintLabel { get; set; } = null!;

    public TextBlock hintLabel { get; set; } = null!;

    public TextBlock requirementsLabel { get; set; } = null!;

    /// <summary>The first palette tints the elements; the entries of all of them colour tagged texts.</summary>
    public ColorSet[] colors { get; set; } = [];

    [Inject]
    public void Construct(CoreBoostersSettings settings, MonetizationSettings monetizationSettings, UIService ui, UIFactoryBase uiFactory,
        CoreBoostersService coreBoostersService, GameEntity organization, AppSessionData appSessionData, LocalizationService localizationService)
    {
        this.settings = settings;
        this.monetizationSettings = monetizationSettings;
        this.ui = ui;
        this.uiFactory = uiFactory;
        this.coreBoostersService = coreBoostersService;
        this.organization = organization;
        this.appSessionData = appSessionData;
        this.localizationService = localizationService;
    }

    public void Initialize()
    {
        var life = disposables.Lifecycle;
        // The template creates both widgets, but their data arrives here: the organization for the
        // points tile and the pack counter for the packs tile.
        uiFactory.InjectWidget(initiativeDashboardWidget, organization);
        uiFactory.InjectWidget(initiativePacksDashboardWidget, appSessionData.InitiativePacks);
        appSessionData.RewardsLeft
            .Subscribe(left => rewardsLeftLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", left, monetizationSettings.RewardsPerDay))
            .AddTo(life);
        // Either counter can change the result, so both feed it. With 0 left and 1 pack saved it
        // is still false, because that pack can be activated.
        appSessionData.RewardsLeft.CombineLatest(appSessionData.InitiativePacks, (left, packs) => left == 0 && packs == 0)
            .Subscribe(ShowNothingLeft)
            .AddTo(life);
        activatePackButton.OnClick.Subscribe(_ => ActivatePack()).AddTo(life);
        getFreePackButton.OnClick.Subscribe(_ => TakeFreePack()).AddTo(life);
        closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(life);
    }

    /// <summary>Takes the balance of the refused purchase, negative by the missing points.</summary>
    public void SetRequirements(int initiativesRequirement) => requiredInitiativePoints.Value = Math.Abs(initiativesRequirement);

    public void GiveInitiativePackReward()
    {
        // The count left is not checked here, so a caller must first make sure it is above zero,
        // as TakeFreePack does. From 3 left and 0 saved it goes to 2 and 1.
        appSessionData.RewardsLeft.Value -= 1;
        appSessionData.InitiativePacks.Value += 1;
    }

    /// <summary>
    /// EveryValueChanged starts with the present balance, which Pairwise holds as the baseline, so
    /// nothing is subtracted until points really change. With 30 missing, a rise from 100 to 120
    /// leaves 10, and a further rise of 50 stops at 0 instead of going negative.
    /// </summary>
    public override void OnShow()
    {
        var visible = disposables.Visibility;
        // The property emits its current value on subscription, so the title is right at once even
        // if SetRequirements ran before this.
        requiredInitiativePoints.Subscribe(ShowRequirement).AddTo(visible);
        appSessionData.InitiativePacks.Select(packs => packs > 0).DistinctUntilChanged().Subscribe(ShowPacks).AddTo(visible);

        // Points that come in (a pack, a bubble, an offer) lower what is missing; points spent meanwhile raise it.
        Observable.EveryValueChanged(organization, o => o.InitiativePoints.Value)
            .Pairwise()
            .Subscribe(pair => requiredInitiativePoints.Value = Math.Max(0, requiredInitiativePoints.Value - (pair.Current - pair.Previous)))
            .AddTo(visible);
    }

    /// <summary>
    /// Clears the shortfall so that a later opening without SetRequirements starts with the plain
    /// title.
    /// </summary>
    public override void OnHide() => requiredInitiativePoints.Value = 0;

    private void ActivatePack()
    {
        // The flag is written only after a pack was applied and only while it is still false, so a
        // refused attempt leaves it alone.
        if (coreBoostersService.TryApplyInitiativePack() && !appSessionData.InitiativePacksOnceOpened.Value)
            appSessionData.InitiativePacksOnceOpened.Value = true;
    }

    /// <summary>The day's free packs are counted by what is left of them; the date only tells the refill when a new day has come.</summary>
    private void TakeFreePack()
    {
        if (appSessionData.RewardsLeft.Value > 0)
            GiveInitiativePackReward();
    }

    private void ShowNothingLeft(bool nothingLeft)
    {
        noRewardsLeftHintLabel.GameObject.SetActive(nothingLeft);
        hintLabel.GameObject.SetActive(!nothingLeft);
        getFreePackButton.Interactable = !nothingLeft;
        // Without a palette the labels and the button state above are already set, and only the
        // tinting is skipped.
        var palette = colors.Length > 0 ? colors[0] : null;
        if (palette is null)
            return;
        foreach (var element in ActivateButtonColorizableElements)
        {
            // Texts take the ":dark" entries and images the plain ones; in PointsPalette the two
            // inactive tones differ. Elements of other types keep their colour.
            if (element is TextBlock text)
                text.Color = palette.Get(nothingLeft ? "Inactive:dark" : "Success:dark");
            else if (element is Image image)
                image.Color = palette.Get(nothingLeft ? "Inactive" : "Success");
        }
    }

    private void ShowRequirement(int missing)
    {
        if (missing == 0)
        {
            localizationService.LocalizeText(requirementsLabel, "InitiativePacks.Window.InitiativePacks.Title");
            return;
        }

        var text = localizationService.Localize("InitiativePacks.Window.Requirements")
            .Replace("<InitiativePoints>", "<Error:dark>" + missing.ToString(CultureInfo.InvariantCulture) + "</Error:dark>", StringComparison.Ordinal);
        requirementsLabel.Text = Colorize(text);
    }

    private void ShowPacks(bool isEnoughPacks)
    {
        // Both buttons sit at the same spot at the bottom of the card, so exactly one is made
        // active: activation while a pack is saved, the free pack otherwise.
        activatePackButton.GameObject.SetActive(isEnoughPacks);
        getFreePackButton.GameObject.SetActive(!isEnoughPacks);
        var text = localizationService.Localize("InitiativePacks.Window." + (isEnoughPacks ? "ActivatePack" : "GetFreePack") + ".Hint")
            .Replace("<InitiativePoints>", string.Format(CultureInfo.InvariantCulture, "<Success:dark>{0}</Success:dark>", settings.InitiativePointsPerPack), StringComparison.Ordinal);
        hintLabel.Text = Colorize(text);
    }

    private string Colorize(string text)
    {
        // Each palette works on the result of the one before; with no palettes the text comes back
        // with its tags still in it.
        foreach (var palette in colors)
            text = ColorElementExtensions.ColorizeString(text, palette.values);
        return text;
    }
}
