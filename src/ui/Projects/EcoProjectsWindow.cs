using System.Globalization;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Platform.Sound;
using Verdance.Simulation.Projects;
using Verdance.Toolkit;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Hud;

namespace Verdance.UI.Projects;

/// <summary>
/// Where the player spends initiative points: the project tree of one direction at a time, a card describing the selected
/// project or the direction, and the launch button. A purchase the service refuses opens the initiative packs window with
/// the points that are missing.
/// </summary>
public sealed class EcoProjectsWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private readonly Dictionary<EcoProjectPageDirections, EcoPage> projectPages = [];
    private UIService ui = null!;
    private CoreUIFactory factory = null!;
    private EcoProjectService ecoProjectService = null!;
    private LocalizationService localizationService = null!;
    private CoreData? coreData;
    private SoundService? soundService;
    private CoreSoundSettings? soundSettings;
    private EcoProjectPages? pageSettings;
    private Sprite? defaultBackground;
    private GameEntity organization = null!;
    private EcoProjectPageDirections selectedDirection = EcoProjectPageDirections.Earth;
    private EcoProjectItem? selectedItem;
    private EcoTab? currentTab;

    public Transform tabs { get; set; } = null!;

    public Func<Transform, EcoTab> tabTemplate { get; set; } = null!;

    public Transform projectsRoot { get; set; } = null!;

    public GameObject boughButton { get; set; } = null!;

    public GameObject buttonsRoot { get; set; } = null!;

    public Button buyButton { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public TextBlock priceLabel { get; set; } = null!;

    /// <summary>Shown under the description while the selected project costs more than the points on hand.</summary>
    public GameObject? shortfall { get; set; }

    public TextBlock? shortfallLabel { get; set; }

    public InitiativeDashboardWidget InitiativeDashboardWidget { get; set; } = null!;

    public Button initiativePlusButton { get; set; } = null!;

    public Button? initiativeAddButton { get; set; }

    public EcoProjectDescriptionWidget Description { get; set; } = null!;

    /// <summary>The window's backdrop: the shown page's own picture when its content gives one, else the shared landscape.</summary>
    public Image? background { get; set; }

    /// <summary>The colours the launch area takes: affordable, too dear, out of reach.</summary>
    public RoundedRect buyBody { get; set; } = null!;

    private bool tooDear;
    private Action<SelectionState>? kitLook;

    public EcoProjectPageDirections SelectedDirection => selectedDirection;

    public EcoProjectItem? SelectedItem => selectedItem;

    public IReadOnlyDictionary<EcoProjectPageDirections, EcoPage> Pages => projectPages;

    public bool MayDisplayBuyButton => selectedItem is not null;

    [Inject]
    public void Construct(UIService ui, CoreUIFactory factory, EcoProjectService ecoProjectService, LocalizationService localizationService, GameEntity organization,
        [Inject(Optional = true)] CoreData? coreData, [Inject(Optional = true)] SoundService? soundService, [Inject(Optional = true)] CoreSoundSettings? soundSettings,
        [Inject(Optional = true)] CoreUISettings? uiSettings)
    {
        pageSettings = uiSettings?.Pages;
        this.ui = ui;
        this.factory = factory;
        this.ecoProjectService = ecoProjectService;
        this.localizationService = localizationService;
        this.organization = organization;
        this.coreData = coreData;
        this.soundService = soundService;
        this.soundSettings = soundSettings;
    }

    public void Initialize()
    {
        var life = disposables.Lifecycle;
        // One tab on at a time: a tab left on when another is chosen would take the next tap on it as a switch-off, and
        // coming back to a page seen before would need two taps. A tap on the current tab chooses it again, clearing the
        // selection.
        var group = tabs.GameObject.GetComponent<ToggleGroup>() ?? tabs.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;
        foreach (var tab in factory.CreateEcoTabs(tabs, tabTemplate))
        {
            tab.Button.Group = group;
            localizationService.LocalizeText(tab.Label, "Direction." + tab.Direction);
            if (tab.Icon is not null)
                tab.Icon.Sprite = Sprite.Icon(EcoPageTemplate.DirectionIcon(tab.Direction));
            var page = factory.CreateEcoProjectPage(projectsRoot, tab, OnItemSelect);
            page.GameObject.SetActive(tab.Direction == EcoProjectPageDirections.Earth);
            projectPages[tab.Direction] = page;
            tab.ShowSelected(false, CoreUIFactory.DirectionColor(tab.Direction));
            var selected = tab;
            tab.Button.OnValueChanged.Where(on => on).Subscribe(_ => SelectTab(selected)).AddTo(life);
            tab.Button.OnReselect.Subscribe(_ => SelectTab(selected)).AddTo(life);
        }

        if (projectPages.ContainsKey(EcoProjectPageDirections.Earth) || projectPages.Count > 0)
        {
            var first = tabs.GetComponentsInChildrenList<EcoTab>().FirstOrDefault(t => t.Direction == EcoProjectPageDirections.Earth)
                ?? tabs.GetComponentsInChildrenList<EcoTab>()[0];
            first.Button.SetIsOnWithoutNotify(true);
            SelectTab(first);
        }

        Observable.EveryValueChanged(this, w => (w.selectedDirection, w.selectedItem))
            .Subscribe(_ => RefreshDescription())
            .AddTo(life);
        factory.InjectWidget(InitiativeDashboardWidget, organization);
        initiativePlusButton.OnClick.Subscribe(_ => ui.DisplayWindow<Initiative.InitiativePacksWindow>()).AddTo(life);
        if (coreData is not null)
            coreData.state.isTutorialEnabled.Subscribe(tutorial => initiativePlusButton.GameObject.SetActive(!tutorial)).AddTo(life);
        Observable.EveryValueChanged(this, w => w.MayDisplayBuyButton).Subscribe(show => buttonsRoot.SetActive(show)).AddTo(life);
        Observable.EveryValueChanged(this, w => w.selectedItem).Skip(1)
            .Subscribe(_ => soundService?.PlaySound(soundSettings?.ProjectSelectionSound, 1f)).AddTo(life);

        // Too dear, the launch button keeps the warning colour through hover and press, which the kit's look would repaint.
        if (kitLook is null)
        {
            kitLook = buyButton.StateChanged ?? (_ => { });
            buyButton.StateChanged = look =>
            {
                kitLook(look);
                if (tooDear)
                    buyBody.Color = look switch
                    {
                        SelectionState.Highlighted => Engine.UI.Kit.Theme.Warning.ChangeBrightness(0.08f),
                        SelectionState.Pressed => Engine.UI.Kit.Theme.Warning.ChangeBrightness(-0.12f),
                        _ => Engine.UI.Kit.Theme.Warning,
                    };
            };
        }

        // The launch area follows the selected project's state, its price and the points on hand, each frame.
        Observable.EveryValueChanged(this, w => w.LaunchState())
            .Subscribe(ShowLaunch)
            .AddTo(life);
        buyButton.OnClick.Subscribe(_ => OnBuyButtonClick()).AddTo(life);
        backButton.OnClick.Subscribe(_ => ui.DisplayWindow<CoreWindow>()).AddTo(life);
        initiativeAddButton?.OnClick.Subscribe(_ => organization.InitiativePoints.Value += 10).AddTo(life);
        localizationService.LocalizationChange.Subscribe(OnChangedLocalization).AddTo(life);
    }

    public void OnItemSelect(EcoProjectItem? item)
    {
        if (selectedItem is not null)
            selectedItem.Selected.Value = false;
        selectedItem = item;
        if (item is not null)
            item.Selected.Value = true;
    }

    public void DisplayPage(EcoProjectPageDirections direction)
    {
        if (projectPages.TryGetValue(selectedDirection, out var old))
            old.GameObject.SetActive(false);
        selectedDirection = direction;
        if (projectPages.TryGetValue(direction, out var page))
            page.GameObject.SetActive(true);
        if (background is not null)
        {
            defaultBackground ??= background.Sprite;
            background.Sprite = pageSettings?.Get(direction)?.Background ?? defaultBackground;
        }

        OnItemSelect(null);
    }

    public void OnBuyButtonClick()
    {
        if (selectedItem is null)
            return;
        var project = selectedItem.EcoProject;
        var balance = organization.InitiativePoints.Value - ecoProjectService.GetResultPrice(project);
        if (!ecoProjectService.TryBuyEcoProject(project))
            RequestPoints(balance);
        soundService?.PlaySound(soundSettings?.ProjectAproveSound, soundSettings?.ProjectApproveVolume ?? 1f);
    }

    public void OnChangedLocalization(string language)
    {
        foreach (var tab in tabs.GetComponentsInChildrenList<EcoTab>())
            localizationService.LocalizeText(tab.Label, "Direction." + tab.Direction);
        RefreshDescription();
    }

    public override void OnOrientationChanged(ScreenOrientation orientation)
    {
        var right = orientation == ScreenOrientation.LandscapeRight ? SafeAreaOffset.right / 2 : 0;
        Rect.Stretch(0, 0, right, 0);
    }

    /// <summary>Opens the packs window with the missing points, once that window is installed in the scene.</summary>
    private void RequestPoints(int balance)
    {
        if (ui.Windows.FirstOrDefault(w => w is IPointsRequest) is { } packs)
        {
            ((IPointsRequest)packs).SetRequirements(balance);
            ui.DisplayWindow(packs, []);
        }
        else
        {
            Log.Warning("The initiative packs window is not installed; " + -balance + " points are missing.");
        }
    }

    private void SelectTab(EcoTab tab)
    {
        currentTab?.ShowSelected(false, CoreUIFactory.DirectionColor(currentTab.Direction));
        currentTab = tab;
        DisplayPage(tab.Direction);
        soundService?.PlaySound(soundSettings?.CategorySelectionSound, 1f);
        tab.ShowSelected(true, CoreUIFactory.DirectionColor(tab.Direction));
    }

    private void RefreshDescription()
    {
        factory.InjectWidget(Description);
        Description.Initialize(selectedItem?.EcoProject, ecoProjectService, selectedDirection);
        if (selectedItem is not null)
            priceLabel.Text = ecoProjectService.GetResultPrice(selectedItem.EcoProject).ToString(CultureInfo.InvariantCulture);
    }

    private (GameEntity? Project, bool Active, bool Reachable, bool Enough, int Price, int Missing) LaunchState()
    {
        if (selectedItem is null)
            return default;
        var project = selectedItem.EcoProject;
        var reachable = ecoProjectService.IsFeatureAccessible(project) && ecoProjectService.IsRegionallyAccessible(project) && !project.IsHidden;
        var price = ecoProjectService.GetResultPrice(project);
        return (project, project.IsActive, reachable, ecoProjectService.IsEnoughPoints(project), price, Math.Max(0, price - organization.InitiativePoints.Value));
    }

    private void ShowLaunch((GameEntity? Project, bool Active, bool Reachable, bool Enough, int Price, int Missing) state)
    {
        var wanting = state.Project is not null && !state.Active && state.Reachable && !state.Enough;
        shortfall?.SetActive(wanting);
        if (wanting && shortfallLabel is not null)
            shortfallLabel.Text = localizationService.Localize("InitiativePacks.Window.Requirements").Replace("<InitiativePoints>", state.Missing.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (state.Project is null)
            return;
        buyButton.GameObject.SetActive(!state.Active);
        boughButton.SetActive(state.Active);
        buyButton.Interactable = state.Reachable;
        priceLabel.Text = state.Price.ToString(CultureInfo.InvariantCulture);
        // Three looks: green to launch; too dear, the warning colour, the price staying dark on it so it reads without colour;
        // out of reach, the button's own disabled look, dim with a quiet label and a faded price.
        tooDear = state.Reachable && !state.Enough;
        buyButton.StateChanged?.Invoke(buyButton.State);
    }
}
