using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Input;
using Verdance.Platform.Localization;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Initiative;
using Verdance.UI.Lobby.Settings;
using Verdance.UI.Projects;
using Verdance.UI.Texts;

namespace Verdance.UI.Core;

/// <summary>
/// The game screen: the heads-up display over the map and the buttons that open the other game windows. It reads the
/// session's singleton entities each frame, also while another window is in front, so the display is current when the
/// player comes back; it never runs a rule.
/// </summary>
public sealed class CoreWindow : WindowPresenter, KiroEcs.Iinitializable, INewsLine
{
    private UIService ui = null!;
    private CoreUIFactory factory = null!;
    private LocalizationService localizationService = null!;
    private EcoStateSettings ecoStateSettings = null!;
    private WorldSettings worldSettings = null!;
    private Gradient ecoStateGradient = EcoStateGradient.Default;
    private CoreData? coreData;
    private InputService? inputService;
    private CoreStateProperty? coreState;
    private GameEntity organization = null!;
    private GameEntity chainReaction = null!;
    private GameEntity world = null!;
    private Tween? stabilityTween;
    private Tween? arrowFade;
    private TutorialGroup? activeSteps;
    private TutorialCollector? startedActiveSteps;

    public RectTransform content { get; set; } = null!;

    public Button ecoProjectsButton { get; set; } = null!;

    public Button statisticButton { get; set; } = null!;

    public TextBlock statisticLabel { get; set; } = null!;

    public Button dashboardButton { get; set; } = null!;

    public NewsDashboardWidget newsDashboard { get; set; } = null!;

    public DashboardWidget dashboard { get; set; } = null!;

    public GoalDashboardWidget goalDashboardWidget { get; set; } = null!;

    /// <summary>The session's worlds; the game screen reads the tutorial's running steps from them.</summary>
    [Inject(Optional = true)]
    public Contexts? contexts { get; set; }

    /// <summary>Asks the running tutorial step to show how its goal is done (its sub-steps).</summary>
    public Button NestinngStepRequest { get; set; } = null!;

    public Button settingsButton { get; set; } = null!;

    public TextBlock regionLabel { get; set; } = null!;

    public InitiativeDashboardWidget initiative { get; set; } = null!;

    public Button initiativesPlusButton { get; set; } = null!;

    public LoyaltyWidget loyalty { get; set; } = null!;

    public EcoStateItem ecoState { get; set; } = null!;

    public InputBlockEmitter? inputBlockEmitter { get; set; }

    public TextBlock chainReactionValue { get; set; } = null!;

    public Image chainReactionImage { get; set; } = null!;

    public GameObject EcoStabilityBarRoot { get; set; } = null!;

    public TextBlock ecoStabilityValue { get; set; } = null!;

    public Image ecoStabilityProgress { get; set; } = null!;

    public Button autoCollectionButton { get; set; } = null!;

    public Image autoCollectionCircleArrow { get; set; } = null!;

    public Color enabledCollectionColor { get; set; } = Engine.UI.Kit.Theme.Green;

    public Color disabledCollectionColor { get; set; } = Engine.UI.Kit.Theme.Text;

    public float fadeThreshold { get; set; } = 0.5f;

    /// <summary>Degrees a second the arrow turns while collection runs (negative turns clockwise on screen).</summary>
    public float enabledCollectionSpeed { get; set; } = -90f;

    /// <summary>Degrees a second the arrow turns while collection is off: still, waiting to be switched on.</summary>
    public float disabledCollectionSpeed { get; set; }

    public Button? winButton { get; set; }

    public TimeDashboard? timeDashboard { get; private set; }

    /// <summary>The areas of the screen the heads-up display covers, which new map objects keep out of.</summary>
    public RectTransform OverlapAreas { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, CoreUIFactory factory, LocalizationService localizationService, EcoStateSettings ecoStateSettings, WorldSettings worldSettings,
        GameEntity organization, GameEntity chainReaction, GameEntity world,
        [Inject(Optional = true)] CoreData? coreData, [Inject(Optional = true)] InputService? inputService, [Inject(Optional = true)] CoreStateProperty? coreState,
        [Inject(Optional = true)] CoreUISettings? uiSettings)
    {
        ecoStateGradient = EcoStateGradient.Of(uiSettings);
        this.ui = ui;
        this.factory = factory;
        this.localizationService = localizationService;
        this.ecoStateSettings = ecoStateSettings;
        this.worldSettings = worldSettings;
        this.organization = organization;
        this.chainReaction = chainReaction;
        this.world = world;
        this.coreData = coreData;
        this.inputService = inputService;
        this.coreState = coreState;
    }

    public void Initialize()
    {
        var life = disposables.Lifecycle;
        factory.InjectWidget(loyalty);
        factory.InjectWidget(ecoState);
        ecoState.bar.Gradient = EcoStateGradient.Stops(ecoStateGradient);
        factory.InjectWidget(initiative, organization);
        factory.InjectWidget(dashboard);
        factory.InjectWidget(goalDashboardWidget);
        factory.InjectWidget(newsDashboard);
        if (inputService is not null)
            inputBlockEmitter?.Initialize(inputService);
        initiativesPlusButton.OnClick.Subscribe(_ => ui.DisplayWindow<InitiativePacksWindow>()).AddTo(life);

        var selection = Observable.EveryValueChanged(organization, o => o.HasSelectionTarget ? o.SelectionTarget.Value : null);
        selection.Subscribe(target =>
        {
            if (target is null)
                return;
            ShowRegionName(target);
            loyalty.OnSelect(target);
            ecoState.OnSelect(target);
        }).AddTo(life);
        selection.Select(target => target is null || ReferenceEquals(target, world)).DistinctUntilChanged().Subscribe(isWorld =>
        {
            statisticButton.GameObject.SetActive(!isWorld);
            dashboardButton.Interactable = !isWorld;
        }).AddTo(life);

        ecoProjectsButton.OnClick.Subscribe(_ => ui.DisplayWindow<EcoProjectsWindow>()).AddTo(life);
        statisticButton.OnClick.Subscribe(_ => OnStatisticButtonClick()).AddTo(life);
        dashboardButton.OnClick.Subscribe(_ => OnStatisticButtonClick()).AddTo(life);
        settingsButton.OnClick.Subscribe(_ => OnSettingsButtonClick()).AddTo(life);
        localizationService.LocalizationChange.Subscribe(OnChangedLocalization).AddTo(life);
        coreData?.state.isTutorialEnabled.Subscribe(tutorial => initiativesPlusButton.GameObject.SetActive(!tutorial)).AddTo(life);
        timeDashboard = factory.CreateTimeDashboard(content, coreData?.state.isTutorialEnabled.Value ?? false);

        Observable.EveryValueChanged(chainReaction, c => c.HasEcoPoints ? c.EcoPoints.Value : 0f).Subscribe(v =>
        {
            chainReactionValue.Text = ((int)(v * 100)).ToString(CultureInfo.InvariantCulture);
            chainReactionImage.Color = ecoStateGradient.Evaluate((v + 1) * 0.5f);
        }).AddTo(life);
        coreData?.state.isTutorialEnabled.CombineLatest(Observable.EveryValueChanged(this, w => w.Enabled), (tutorial, shown) => tutorial && shown)
            .DistinctUntilChanged()
            .Subscribe(LiftSettingsButton)
            .AddTo(life);
        Observable.EveryValueChanged(chainReaction, c => c.IsRewinding).Subscribe(on => EcoStabilityBarRoot.SetActive(on)).AddTo(life);
        Observable.EveryValueChanged(world, w => w.HasEcoStability ? w.EcoStability.Value : 0f).Subscribe(ShowStability).AddTo(life);
        // Running collection is a state to see, not a dead button: its arrow keeps its full tint while it turns and fades.
        var look = autoCollectionButton.StateChanged;
        autoCollectionButton.StateChanged = state =>
        {
            look?.Invoke(state);
            if (organization.IsAutoCollectionEnabled)
                autoCollectionCircleArrow.Tint = Color.White;
        };
        Observable.EveryValueChanged(organization, o => o.IsAutoCollectionEnabled).Subscribe(ShowAutoCollection).AddTo(life);
        autoCollectionButton.OnClick.Subscribe(_ => ui.DisplayWindow<AutoCollectionWindow>()).AddTo(life);
#if DEBUG
        winButton?.OnClick.Subscribe(_ =>
        {
            if (coreState is not null)
                coreState.Value = Model.Saves.CoreStates.Won;
        }).AddTo(life);
#else
        winButton?.GameObject.SetActive(false);
#endif
        if (coreData?.state.isTutorialEnabled.Value == true && contexts is not null)
            FollowTutorial(contexts, life);
    }

    public GoalDashboardWidget GetGoalDashboard() => goalDashboardWidget;

    private void FollowTutorial(Contexts tutorialWorld, CompositeDisposable life)
    {
        activeSteps = tutorialWorld.Tutorial.GetGroup().With.Active;
        startedActiveSteps = activeSteps.OnAdd;
        var collected = startedActiveSteps;
        Observable.EveryValueChanged(collected, c => c.Count).Where(count => count > 0).Subscribe(_ =>
        {
            foreach (var step in collected)
                Log.Info($"{step.ID}, {(step.HasName ? step.Name.Value : "")}");
            collected.Clear();
        }).AddTo(life);
        NestinngStepRequest.OnClick.Subscribe(_ =>
        {
            foreach (var step in activeSteps.AsEnumerable().ToList())
            {
                if (step.HasNestedStepLink && !step.IsNestRequested)
                    step.IsNestRequested = true;
            }
        }).AddTo(life);
    }

    public void OnStatisticButtonClick()
    {
        if (!organization.HasSelectionTarget || organization.SelectionTarget.Value is not { } target)
            return;
        if (target.HasRegionName && target.RegionName.Value == worldSettings.RegionName)
            return;
        ui.DisplayWindow<Statistics.RegionStatisticWindow>(target);
    }

    public void OnSettingsButtonClick() => ui.DisplayWindow<SettingsWindow>();

    public void OnChangedLocalization(string language)
    {
        if (organization.HasSelectionTarget && organization.SelectionTarget.Value is { } target)
            ShowRegionName(target);
    }

    public override void OnOrientationChanged(ScreenOrientation orientation) =>
        Rect.Stretch(SafeAreaOffset.left / 2, 0, SafeAreaOffset.right / 2, 0);

    /// <summary>A news item that arrives while another is on the line is dropped.</summary>
    public void ShowNews(string text, Action onNewsSelect)
    {
        if (newsDashboard.IsShowing)
            return;
        factory.InjectWidget(newsDashboard, text, onNewsSelect);
    }

    private void ShowRegionName(GameEntity target)
    {
        var name = target.HasRegionName ? target.RegionName.Value : null;
        regionLabel.Text = statisticLabel.Text = localizationService.RegionName(name);
    }

    private void ShowStability(float s)
    {
        ecoStabilityValue.Text = localizationService.Localize("EcoStability", ("<Value>", ((int)s).ToString(CultureInfo.InvariantCulture)));
        stabilityTween?.Kill();
        var max = ecoStateSettings.MaxStabity > 0 ? ecoStateSettings.MaxStabity : 1f;
        stabilityTween = Runtime.Current.Tweens.To(() => ecoStabilityProgress.FillAmount, f => ecoStabilityProgress.FillAmount = f, s / max, 2f).SetEase(Ease.InOutExpo);
    }

    private void ShowAutoCollection(bool on)
    {
        autoCollectionButton.Interactable = !on;
        autoCollectionCircleArrow.Color = on ? enabledCollectionColor : disabledCollectionColor;
        arrowFade?.Kill();
        arrowFade = null;
        if (on)
        {
            var image = autoCollectionCircleArrow;
            arrowFade = Runtime.Current.Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), fadeThreshold, 1f).SetLoops(-1, LoopType.Yoyo);
        }

        if (autoCollectionCircleArrow.GameObject.GetComponent<Rotator>() is { } rotator)
        {
            rotator.Speed = on ? enabledCollectionSpeed : disabledCollectionSpeed;
            // A still arrow rests upright rather than at whatever angle it stopped.
            if (rotator.Speed == 0f)
                rotator.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    // In a tutorial the settings button stays clickable above the tutorial's lock while the game screen is up.
    private void LiftSettingsButton(bool lift)
    {
        var target = settingsButton.GameObject;
        if (lift)
        {
            Canvas.AddNested(target, 100);
            return;
        }

        if (target.GetComponent<GraphicRaycaster>() is { } raycaster)
            GameObject.Destroy(raycaster);
        if (target.GetComponent<Canvas>() is { } canvas)
            GameObject.Destroy(canvas);
    }
}
