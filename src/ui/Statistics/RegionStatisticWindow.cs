/*
 * Fills the region window for selectedRegion, which HandleOptionalParameters takes from the
 * window's parameters and Step replaces with a neighbour. Initialize makes one widget per element
 * setting and wires the buttons that last as long as the window. OnShow redraws the rest:
 * implementation and problem items are destroyed and made anew, while element widgets are reused.
 * What a draw subscribes goes into disposables.Visibility or incidentClicks, and has to be
 * released before the next draw. The items share three tooltip bodies, so a body gets its content
 * only when one of its items is opened.
 */
using System.Globalization;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;
using Verdance.UI.Core;
using Verdance.UI.Ecology;
using Verdance.UI.Framework;
using Verdance.UI.Projects;
using Verdance.UI.Texts;
using Verdance.UI.Views;

namespace Verdance.UI.Statistics;

/// <summary>
/// The state of one region: the projects under way there, its three strongest problems, every eco element with its trend,
/// its loyalty, its part in the chain reaction and the disaster that closed it. Drawn when shown and when the player steps
/// to another region; only the element bars follow their values while it is open.
/// </summary>
public sealed class RegionStatisticWindow : WindowPresenter, Iinitializable
{
    private readonly List<PendingImplementationItem> projectImplementations = [];
    /// <summary>
    /// Made once in Initialize and reused for each region. A widget belongs to a rank in the sorted
    /// list, not to a fixed element.
    /// </summary>
    private readonly List<EcoElementWidget> ecoStateItems = [];
    private readonly List<EcoProblemItem> ecoProblemItems = [];
    /// <summary>
    /// Clicks on the incident indicators of the reused element widgets. They are kept apart from
    /// disposables.Visibility, and ShowElements disposes them itself before it subscribes again.
    /// </summary>
    private readonly List<IDisposable> incidentClicks = [];
    private UIService UI = null!;
    private CoreUIFactory uiFactory = null!;
    private RegionService regionService = null!;
    private EcoElementsSettings elementsSettings = null!;
    private EcoStateSettings ecoStateSettings = null!;
    private LocalizationService localizationService = null!;
    private EcoProjectService? projectService;
    private LoyaltyFeature? feature;
    private GameEntity tick = null!;
    private GroupsContainer groups = null!;
    private GameEntity? selectedRegion;

    /// <summary>Most implementations listed.</summary>
    public int MaxEcoProjectsCount { get; set; } = 30;

    /// <summary>
    /// Needs two entries as soon as a region has two implementations, since items are dealt to
    /// index 0 and 1 in turn.
    /// </summary>
    public Transform[] implementationsRoots { get; set; } = [];

    public Transform ecoElementsRoot { get; set; } = null!;

    public Transform ecoProblemsRoot { get; set; } = null!;

    /// <summary>Shown for a region that no problem weighs on.</summary>
    public TextBlock? noProblemsHint { get; set; }

    public Button backButton { get; set; } = null!;

    public TextBlock title { get; set; } = null!;

    public ScrollRect pendingScroll { get; set; } = null!;

    public ScrollRect elementsScroll { get; set; } = null!;

    public GameObject pendingProjectsArrow { get; set; } = null!;

    /// <summary>The fade over the cut end of the row, inside the arrow's object; gone once the row is scrolled to its end.</summary>
    public GameObject? pendingProjectsFade { get; set; }

    public Button changeRegionLeftButton { get; set; } = null!;

    public Button changeRegionRightButton { get; set; } = null!;

    public GameObject[] loyalityObjects { get; set; } = [];

    public Image loyalityProgress { get; set; } = null!;

    public TextBlock loyalityProgressLabel { get; set; } = null!;

    public Image background { get; set; } = null!;

    public TextBlock pendingProjectsHint { get; set; } = null!;

    /// <summary>What stands in the projects' place while none is under way: the hint and the way to the projects window.</summary>
    public GameObject? pendingProjectsEmpty { get; set; }

    public Button? openProjectsButton { get; set; }

    public RectTransform statisticsGroup { get; set; } = null!;

    public GameObject chainReactionSourceIndicator { get; set; } = null!;

    public GameObject chainReactionAffectedIndicator { get; set; } = null!;

    public GameObject ecoProblemToolTip { get; set; } = null!;

    public GameObject ecoElementToolTip { get; set; } = null!;

    public GameObject ecoProjectToolTip { get; set; } = null!;

    public EcoProblemInfoWidget ecoProblemInfo { get; set; } = null!;

    public EcoProblemImplementationsInfoWidget ecoProblemImplementationsInfo { get; set; } = null!;

    public EcoElementInfoWidget ecoElementInfo { get; set; } = null!;

    public EcoElementRegionInfoWidget ecoElementRegionInfo { get; set; } = null!;

    public EcoProjectDescriptionWidget ecoProjectDescription { get; set; } = null!;

    public TextBlock disastersLabel { get; set; } = null!;

    public TextBlock implemenationsLabel { get; set; } = null!;

    public Color disasterNameColor { get; set; } = Engine.UI.Kit.Theme.Warning;

    public GameObject disasterIndicatorRoot { get; set; } = null!;

    public Image disasterIndicatorArt { get; set; } = null!;

    public TextBlock disasterIndicatorLabel { get; set; } = null!;

    /// <summary>Width of one column of implementation items, spacing included.</summary>
    public float implementationCellWidth { get; set; } = 240f;

    public GameEntity? SelectedRegion => selectedRegion;

    public IReadOnlyList<PendingImplementationItem> Implementations => projectImplementations;

    public IReadOnlyList<EcoProblemItem> Problems => ecoProblemItems;

    public IReadOnlyList<EcoElementWidget> Elements => ecoStateItems;

    [Inject]
    public void Construct(UIService ui, CoreUIFactory uiFactory, RegionService regionService, EcoElementsSettings elementsSettings, EcoStateSettings ecoStateSettings,
        LocalizationService localizationService, GameEntity organization, GameEntity tick, GroupsContainer groups,
        [Inject(Optional = true)] LoyaltyFeature? feature, [Inject(Optional = true)] EcoProjectService? projectService)
    {
        UI = ui;
        this.uiFactory = uiFactory;
        this.regionService = regionService;
        this.elementsSettings = elementsSettings;
        this.ecoStateSettings = ecoStateSettings;
        this.localizationService = localizationService;
        this.tick = tick;
        this.groups = groups;
        this.feature = feature;
        this.projectService = projectService;
    }

    public void Initialize()
    {
        // Lifecycle holds what is wired once for the window; subscriptions that depend on the
        // region go into Visibility, which Step clears.
        var life = disposables.Lifecycle;
        backButton.OnClick.Subscribe(_ => UI.DisplayWindow<CoreWindow>()).AddTo(life);
        foreach (var element in elementsSettings.Elements)
        {
            // The number of widgets made here is the most elements ShowElements can display, and a
            // second call of Initialize would append another full set.
            var item = uiFactory.CreateWidget(ecoElementsRoot, EcoWidgetTemplates.StatisticElementItem);
            item.GameObject.SetActive(element.RegenerationSpeed > 0);
            ecoStateItems.Add(item);
        }

        openProjectsButton?.OnClick.Subscribe(_ => UI.DisplayWindow<Projects.EcoProjectsWindow>()).AddTo(life);
        changeRegionLeftButton.OnClick.Subscribe(_ => Step(-1)).AddTo(life);
        changeRegionRightButton.OnClick.Subscribe(_ => Step(1)).AddTo(life);
        // With no loyalty feature injected, the loyalty objects keep the active state they were
        // built with.
        if (feature is not null)
        {
            feature.Enabled.Subscribe(on =>
            {
                foreach (var target in loyalityObjects)
                    target.SetActive(on);
            }).AddTo(life);
        }

        // This widget is injected once and later refilled through its own Initialize, whereas the
        // problem and element info widgets are injected again with new data at each opening.
        uiFactory.InjectWidget(ecoProjectDescription);
        foreach (var body in new[] { ecoProblemToolTip, ecoElementToolTip, ecoProjectToolTip })
            body.SetActive(false);
    }

    /// <summary>
    /// A missing first parameter, or one that is not a GameEntity, clears the region. OnShow then
    /// returns at once, and Step does nothing.
    /// </summary>
    public override void HandleOptionalParameters(object[] parameters) =>
        selectedRegion = parameters.Length > 0 && parameters[0] is GameEntity region ? region : null;

    public override void OnShow()
    {
        if (selectedRegion is null)
            return;
        HideTooltips();
        ShowImplementations(selectedRegion);
        ShowProblems(selectedRegion);
        ShowElements(selectedRegion);
        if (selectedRegion.HasSettings && selectedRegion.Settings.Value is RegionSettings { FullsreenIllustration: { } art })
            background.Sprite = art;
        // A region without a loyalty component is drawn with 0 points. Both the bar and the label
        // go through ecoStateSettings, so they rest on the same points.
        var loyalty = selectedRegion.HasLoyalty ? selectedRegion.Loyalty.Value : 0f;
        loyalityProgress.FillAmount = ecoStateSettings.PointsToCompleteness(loyalty);
        loyalityProgressLabel.Text = ecoStateSettings.PointsToPercent(loyalty).ToString(CultureInfo.InvariantCulture) + "%";
        // The scroll views outlive the region, so both go back to their start; otherwise the next
        // region would open where the last one was left.
        elementsScroll.VerticalNormalizedPosition = 1;
        pendingScroll.HorizontalNormalizedPosition = 0;
        ShowChainReaction(selectedRegion);
        ShowDisaster(selectedRegion);
    }

    public override void OnHide() => HideTooltips();

    public override void OnOrientationChanged(ScreenOrientation orientation) =>
        Rect.Stretch(SafeAreaOffset.left / 2, 0, SafeAreaOffset.right / 2, 0);

    /// <summary>
    /// Moves to the region that GetNext returns for the offset, -1 or 1, and stays where it is when
    /// there is none. No hide happens in between, so Visibility is cleared by hand. It has to be
    /// cleared before OnShow, which fills it again; afterwards would cut the new region's
    /// subscriptions, and not at all would leave the old region's arrow and fade observers running.
    /// </summary>
    private void Step(int offset)
    {
        if (selectedRegion is null || regionService.GetNext(selectedRegion, offset) is not { } next)
            return;
        selectedRegion = next;
        disposables.Visibility.Clear();
        OnShow();
    }

    /// <summary>
    /// Also sets the window's title, and has to run for a region with no implementations too,
    /// because it switches the empty hint and removes the previous region's items.
    /// </summary>
    private void ShowImplementations(GameEntity region)
    {
        foreach (var item in projectImplementations)
            item.Destroy();
        projectImplementations.Clear();
        title.Text = localizationService.RegionName(region.RegionName.Value);
        var implementations = region.HasImplementations ? region.Implementations.List! : [];
        // Implementations past the limit get no item, but ShowProblems still searches the full
        // list for projects that address a problem.
        var count = Math.Min(implementations.Count, MaxEcoProjectsCount);
        pendingProjectsHint.GameObject.SetActive(count == 0);
        pendingProjectsEmpty?.SetActive(count == 0);
        ecoProjectDescription.AddTo(disposables.Visibility);
        for (var i = 0; i < count; i++)
        {
            var implementation = implementations[i];
            // Items alternate between the two roots: 0, 2 and 4 go to the first, 1, 3 and 5 to the
            // second. List order therefore runs down each column before moving to the next.
            var item = uiFactory.CreateWidget(implementationsRoots[i % 2], RegionStatisticWindowTemplate.ImplementationItem, implementation, localizationService);
            projectImplementations.Add(item);
            var tooltip = Tooltip(item.GameObject, ecoProjectToolTip);
            // An implementation without a target still gets its item and tooltip, but its click
            // does not refill the project description.
            if (implementation.HasTarget && implementation.Target.Value is { } project)
                tooltip.showTooltipButton.OnClick.Subscribe(_ => ecoProjectDescription.Initialize(project, projectService!, EcoProjectPageDirections.Earth)).AddTo(disposables.Visibility);
        }

        var content = pendingScroll.Content!;
        // Two items share a column, and an odd last one takes a column of its own. With the
        // default cell width, 7 items make (7 + 1) / 2 = 4 columns, or 960, so the arrow below
        // shows while the viewport is narrower than 960. Five items or fewer never show it.
        var width = implementationCellWidth * ((count + 1) / 2);
        content.SetSizeWithCurrentAnchors(0, width);

        // The arrow says there is more to scroll to, so it shows only while the items run past the view.
        Observable.EveryValueChanged(pendingScroll.Viewport!, v => v.Rect.Width)
            .Subscribe(view => pendingProjectsArrow.SetActive(count > 5 && width > view))
            .AddTo(disposables.Visibility);
        if (pendingProjectsFade is not null)
        {
            // The fade is switched only when the comparison flips, not at each scroll step. The
            // 0.99 threshold leaves room for a position that stops just short of 1.
            Observable.EveryValueChanged(pendingScroll, s => s.HorizontalNormalizedPosition < 0.99f)
                .Subscribe(more => pendingProjectsFade.SetActive(more))
                .AddTo(disposables.Visibility);
        }
    }

    private void ShowProblems(GameEntity region)
    {
        foreach (var item in ecoProblemItems)
            item.Destroy();
        ecoProblemItems.Clear();
        var problems = region.HasEcoProblems ? region.EcoProblems.List! : [];
        var implementations = region.HasImplementations ? region.Implementations.List! : [];
        var tickId = tick.TickID.Value;
        noProblemsHint?.GameObject.SetActive(problems.Count == 0);
        // Influence is weighed at the current tick, strongest first. Equal influences keep the
        // list's order, and a region with fewer than three problems gets fewer items.
        foreach (var problem in problems.OrderByDescending(p => p.GetProblemResultInfluence(tickId)).Take(3))
        {
            var item = uiFactory.CreateWidget(ecoProblemsRoot, EcoWidgetTemplates.ProblemItem, problem, tick);
            ecoProblemItems.Add(item);
            var settings = problem.ProblemSettings()!;
            // Collects the settings of the region's projects that solve this problem, matched by
            // the name of the problem's settings. Two implementations of the same project give two
            // entries. The list is taken when the window is drawn, so a project started later is
            // missing until the next draw.
            var addressing = implementations
                .Where(i => i.HasTarget && i.Target.Value?.Settings<EcoProjectSettings>() is { HasProblemSolution: true } p && p.Problem.Settings?.Name == settings.Name)
                .Select(i => i.Target.Value!.Settings<EcoProjectSettings>()!)
                .ToList();
            var tooltip = Tooltip(item.GameObject, ecoProblemToolTip);
            tooltip.showTooltipButton.OnClick.Subscribe(_ =>
            {
                uiFactory.InjectWidget(ecoProblemInfo, settings);
                // Set before the injection below, so that the widget already has its region when
                // the projects arrive. The problem's own region name wins over the window's
                // region, and a null name becomes an empty string.
                ecoProblemImplementationsInfo.Region = problem.HasRegionName ? problem.RegionName.Value ?? "" : region.RegionName.Value ?? "";
                uiFactory.InjectWidget(ecoProblemImplementationsInfo, addressing);
            }).AddTo(disposables.Visibility);
        }
    }

    private void ShowElements(GameEntity region)
    {
        // Lowest points first, so the elements in the worst state take the first widgets. ToList
        // sorts a copy and leaves the region's own list in its order.
        var elements = region.HasEcoElements ? region.EcoElements.List!.OrderBy(e => e.EcoPoints.Value).ToList() : [];
        var regionName = region.RegionName.Value;
        var problems = region.HasEcoProblems ? region.EcoProblems.List! : [];
        // The indicator buttons survive a change of region, so without this a click would also
        // open the incident of a region shown earlier.
        foreach (var click in incidentClicks)
            click.Dispose();
        incidentClicks.Clear();
        for (var k = 0; k < ecoStateItems.Count; k++)
        {
            var item = ecoStateItems[k];
            // Widgets beyond the region's elements get null and are hidden. With 6 widgets and 4
            // elements, the widgets at index 4 and 5 disappear.
            var element = k < elements.Count ? elements[k] : null;
            var settings = element?.Settings<EcoElementSettings>();
            // An element that does not regenerate is hidden but still keeps its place in the
            // sorted order, so its widget is skipped rather than handed to the next element.
            item.GameObject.SetActive(settings is { RegenerationSpeed: > 0 });
            if (element is null || settings is null)
                continue;
            item.DisplayEcoElement(element);
            var tooltip = item.GameObject.GetComponent<TooltipWidget>()!;
            // The component stays on the reused widget, so it is cleared before Tooltip and the
            // handler below add to it again. The order matters: clearing afterwards would work
            // against the new wiring.
            tooltip.Clear();
            Tooltip(item.GameObject, ecoElementToolTip);
            // Gathers the settings of the region's problems that influence this element. A problem
            // with two influences on the same element is listed twice.
            var affected = problems.SelectMany(p => p.ProblemSettings()!.Influences
                    .Where(i => i.Element?.Name == settings.Name)
                    .Select(_ => p.ProblemSettings()!))
                .ToList();
            // The element widgets share one body, so its content is set at opening for the element
            // whose item was opened. Filling it during the loop would leave the last element's
            // data for all of them.
            tooltip.Shown += () =>
            {
                uiFactory.InjectWidget(ecoElementInfo, settings);
                uiFactory.InjectWidget(ecoElementRegionInfo, element, affected);
            };
            if (item.GameObject.Transform.FindDeep("Sign")?.GameObject.GetComponent<EcoElementSignWidget>() is { } sign)
                uiFactory.InjectWidget(sign, element);

            var indicator = item.GameObject.GetComponent<IncidentIndicatorView>()!;
            // Takes the first incident in this region that influences the element; further ones
            // get no sign. The element is compared by its settings here, while the problems above
            // are matched by name.
            var incident = groups.EcoIncidents.FirstOrDefault(i =>
                i.HasRegionName && i.RegionName.Value == regionName && i.Settings<EcoIncidentSettings>() is { } s && s.Influeces.Any(f => f.Element == settings));
            indicator.Display(incident is not null);
            if (incident is null)
                continue;
            indicator.SetSign(incident.Settings<EcoIncidentSettings>()!.Icon ?? Sprite.Icon("triangle-exclamation"));
            incidentClicks.Add(indicator.Button.OnClick.Subscribe(_ => UI.DisplayWindow<Incidents.EcoIncidentWindow>(incident)));
        }
    }

    /// <summary>
    /// A region at 0 points or below counts as a source of the chain reaction. One above 0 counts
    /// as affected when any region has collapsed: at 12 points beside a region at 0 it shows the
    /// affected sign. The two signs never show together.
    /// </summary>
    private void ShowChainReaction(GameEntity region)
    {
        var collapsed = region.EcoPoints.Value <= 0;
        chainReactionSourceIndicator.SetActive(collapsed);
        chainReactionAffectedIndicator.SetActive(!collapsed && groups.Regions.Any(r => r.HasEcoPoints && r.EcoPoints.Value <= 0));
    }

    private void ShowDisaster(GameEntity region)
    {
        var closed = region.IsClosed;
        disastersLabel.GameObject.SetActive(closed);
        implemenationsLabel.GameObject.SetActive(!closed);
        // The picture of the disaster needs a closed region with points left. A closed region at 0
        // points shows only the label, next to the chain reaction's source sign.
        disasterIndicatorRoot.SetActive(region.EcoPoints.Value > 0 && closed);
        if (!closed)
            return;
        var regionName = region.RegionName.Value;
        // A region can be closed with no matching active disaster; the texts and the picture are
        // then left untouched.
        if (groups.ActiveNaturalDisasters.FirstOrDefault(d => d.HasRegionName && d.RegionName.Value == regionName) is not { } disaster
            || disaster.Settings<NaturalDisasterSettings>() is not { } settings)
            return;
        var name = RichTextTagExtensions.WrapWithColorTag(localizationService.Localize(settings.Title), disasterNameColor);
        disastersLabel.Text = localizationService.Localize("Disasters.RegionHint") + "\n " + name;
        disasterIndicatorArt.Sprite = settings.Thumbnail;
        disasterIndicatorLabel.Text = name;
    }

    /// <summary>The item opens the shared body; only one body of the window shows at a time.</summary>
    private TooltipWidget Tooltip(GameObject item, GameObject body)
    {
        // Serves both new items and reused element widgets, so it takes the component that is
        // there before adding one. The show button is set only on a component not yet wired, and
        // the item itself must carry a Button for that.
        var tooltip = item.GetComponent<TooltipWidget>() ?? item.AddComponent<TooltipWidget>();
        if (!tooltip.IsWired)
            tooltip.showTooltipButton = item.GetComponent<Button>()!;
        tooltip.Body = body;
        // A body without a child named Close gets no hide button.
        tooltip.hideTooltipButton = body.Transform.Find("Close")?.GameObject.GetComponent<Button>();
        tooltip.Shown += () => HideTooltips(except: body);
        // Ties the tooltip to the current showing, so clearing Visibility in Step releases it
        // along with the other subscriptions.
        tooltip.AddTo(disposables.Visibility);
        return tooltip;
    }

    /// <summary>
    /// Called without an argument it hides all three bodies. An opening tooltip passes its own
    /// body, compared by reference, so that only the other two close.
    /// </summary>
    private void HideTooltips(GameObject? except = null)
    {
        foreach (var body in new[] { ecoProblemToolTip, ecoElementToolTip, ecoProjectToolTip })
        {
            if (!ReferenceEquals(body, except))
                body?.SetActive(false);
        }
    }
}
