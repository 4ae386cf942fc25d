using Kiro;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Projects;
using Verdance.UI.Views;

namespace Verdance.UI.Disasters;

/// <summary>
/// The warning of a coming disaster and the three ways to meet it, each with its price: ignore it, prepare partly, act fully.
/// Once the player has chosen, the window shows the choice instead of the offers whenever it is opened for that disaster.
/// </summary>
public sealed class NaturalDisasterNotificationWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;
    private CoreUIFactory uiFactory = null!;
    private CoreUISettings? UI_Settings;
    private LocalizationService localizationService = null!;
    private LocalizationSettings? localizationSettings;
    private GameEntity organization = null!;
    private GameEntity? disaster;
    /// <summary>The card's size in canvas units, and the room its button to decide later takes at the foot.</summary>
    public const float Width = 820f, FullHeight = 472f, LaterRoom = 76f;

    private bool canQuit = true;
    private ColorElement[] colorElements = [];
    private NaturalDisasterNotificationButton[] actionButtons = [];
    private TextBlock[] actionDescriptions = [];

    public TextBlock TitleLabel { get; set; } = null!;

    public TextBlock DescriptionLabel { get; set; } = null!;

    public Image DisasterIcon { get; set; } = null!;

    public TextBlock ActionIgnoreLabel { get; set; } = null!;

    public TextBlock ActionPrepareLabel { get; set; } = null!;

    public TextBlock ActionActLabel { get; set; } = null!;

    public TextBlock TakenDecisionHintLabel { get; set; } = null!;

    public TextBlock TakenDecisionPrefixLabel { get; set; } = null!;

    /// <summary>The ground of the decision line, shown and hidden with it.</summary>
    public GameObject? TakenDecisionRoot { get; set; }

    public NaturalDisasterNotificationButton IgnoreButton { get; set; } = null!;

    public NaturalDisasterNotificationButton PartialPreparationButton { get; set; } = null!;

    public NaturalDisasterNotificationButton FullPreparationButton { get; set; } = null!;

    public Button LaterButton { get; set; } = null!;

    /// <summary>A crawl of the warning's body along the card's top edge, running for as long as the warning is open.</summary>
    public TickerAnimationWidget TickerAnimationWidget { get; set; } = null!;

    public InitiativeDashboardWidget initiatives { get; set; } = null!;

    public Button initiativesPlusButton { get; set; } = null!;

    public GameEntity? Disaster => disaster;

    public bool CanQuit => canQuit;

    public IReadOnlyList<NaturalDisasterNotificationButton> ActionButtons => actionButtons;

    [Inject]
    public void Construct(UIService ui, CoreUIFactory uiFactory, LocalizationService localizationService, GameEntity organization,
        [Inject(Optional = true)] CoreUISettings? uiSettings, [Inject(Optional = true)] LocalizationSettings? localizationSettings)
    {
        UI = ui;
        this.uiFactory = uiFactory;
        this.localizationService = localizationService;
        this.organization = organization;
        UI_Settings = uiSettings;
        this.localizationSettings = localizationSettings;
    }

    public void Initialize()
    {
        // An automatic warning must be decided; the back key would dodge that.
        UI.RegisterNoHardwareBackButtonWindowM<NaturalDisasterNotificationWindow>();
        actionButtons = [IgnoreButton, PartialPreparationButton, FullPreparationButton];
        actionDescriptions = [ActionIgnoreLabel, ActionPrepareLabel, ActionActLabel];
        uiFactory.InjectWidget(initiatives, organization);
        foreach (var button in actionButtons)
        {
            button.Clicked += OnDecisionTaken;
            button.Inject(localizationService, UI, localizationSettings, organization);
        }

        LaterButton.OnClick.Subscribe(_ => UI.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        colorElements = DisasterColors.Of(UI_Settings);
        SetActionsElementsActiveState(true);
        initiativesPlusButton.OnClick.Subscribe(_ => UI.RequestPoints()).AddTo(disposables.Lifecycle);
    }

    /// <summary>The disaster to show, and whether the player may leave without deciding (not when the bubble opened it by itself).</summary>
    public void SetParameters(GameEntity disaster, bool canQuit)
    {
        // The choices are offered while the disaster is undecided, not merely when it differs from the last one shown: with
        // two disasters announced, the first would otherwise be offered again after the second, and a new choice there would
        // change its outcome without being paid for.
        SetActionsElementsActiveState(IsUndecided(disaster));
        this.disaster = disaster;
        this.canQuit = canQuit;
    }

    /// <summary>Opened by the generic path: the disaster, and optionally whether the player may leave without deciding.</summary>
    public override void HandleOptionalParameters(object[] parameters)
    {
        if (parameters.Length > 0 && parameters[0] is GameEntity entity)
            SetParameters(entity, parameters.Length < 2 || parameters[1] is not bool quit || quit);
    }

    public void SetActionsElementsActiveState(bool value)
    {
        foreach (var button in actionButtons)
            button.GameObject.SetActive(value);
        foreach (var description in actionDescriptions)
            description.GameObject.SetActive(value);
        TakenDecisionHintLabel.GameObject.SetActive(!value);
        TakenDecisionPrefixLabel.GameObject.SetActive(!value);
        TakenDecisionRoot?.SetActive(!value);
    }

    public static bool IsUndecided(GameEntity disaster) =>
        disaster is { IsReserved: false, IsWatched: false } && (!disaster.HasDisasterPreparationStatus || disaster.DisasterPreparationStatus.Value == PreparationStatus.None);

    public string GetColoredString(string text) => ColorElementExtensions.ColorizeString(text, colorElements);

    public override void OnShow()
    {
        // Opened by itself, the window waits for a choice; once the disaster is decided there is nothing to wait for, and
        // a window without a way out would hold the game screen for good.
        var mayLeave = canQuit || disaster is null || !IsUndecided(disaster);
        if (!mayLeave)
            LaterButton.GameObject.SetActive(false);
        // Without the button to decide later the card ends under the choices.
        if (Content is { } card)
            card.SizeDelta = new(card.SizeDelta.X, mayLeave ? FullHeight : FullHeight - LaterRoom);
        // A disaster over between the tap and the showing has nothing left to warn of: the card forgets the last disaster
        // it showed and goes at once, before it is ever drawn.
        if (disaster is not { IsReserved: false } shown || shown.Settings<NaturalDisasterSettings>() is not { } settings)
        {
            Clear();
            if (ReferenceEquals(UI.CurrentWindow, this))
                UI.CloseCurrentWindow();
            return;
        }

        TitleLabel.Text = localizationService.Localize(settings.Title);
        DescriptionLabel.Text = localizationService.Localize(settings.NotificationBody);
        DisasterIcon.Sprite = settings.Thumbnail ?? DisasterIcon.Sprite;
        ActionIgnoreLabel.Text = GetColoredString(localizationService.Localize(settings.GetActionText(PreparationStatus.Ignored)));
        ActionPrepareLabel.Text = GetColoredString(localizationService.Localize(settings.GetActionText(PreparationStatus.PartialPrepare)));
        ActionActLabel.Text = GetColoredString(localizationService.Localize(settings.GetActionText(PreparationStatus.FullPrepare)));
        IgnoreButton.Initialize(shown, PreparationStatus.Ignored, settings, settings.Ignore);
        PartialPreparationButton.Initialize(shown, PreparationStatus.PartialPrepare, settings, settings.Partial);
        FullPreparationButton.Initialize(shown, PreparationStatus.FullPrepare, settings, settings.Full);
        uiFactory.InjectWidget(TickerAnimationWidget);
        TickerAnimationWidget.Initialize(DescriptionLabel.Text, null, -1);

        Observable.EveryValueChanged(shown, d => d.IsReserved || !d.HasDisasterPreparationStatus ? PreparationStatus.None : d.DisasterPreparationStatus.Value)
            .Subscribe(ShowDecision)
            .AddTo(disposables.Visibility);
    }

    public override void OnHide()
    {
        LaterButton.GameObject.SetActive(true);
        TickerAnimationWidget.Clear();
    }

    private void Clear()
    {
        TitleLabel.Text = DescriptionLabel.Text = "";
        ActionIgnoreLabel.Text = ActionPrepareLabel.Text = ActionActLabel.Text = TakenDecisionHintLabel.Text = "";
        TickerAnimationWidget.Clear();
        TickerAnimationWidget.Text.Text = "";
    }

    private void ShowDecision(PreparationStatus status)
    {
        var tag = NaturalDisasterGenerationSettings.GetPreparationStatusColorTag(status);
        var key = NaturalDisasterGenerationSettings.GetPreparationStatusString(status);
        var text = key.Length == 0 ? "" : localizationService.Localize(key);
        TakenDecisionHintLabel.Text = tag.Length == 0 ? text : ColorElementExtensions.ColorizeString("<" + tag + ">" + text + "</" + tag + ">", colorElements);
    }

    private void OnDecisionTaken()
    {
        if (disaster is { IsReserved: false, IsWatched: false } decided)
            decided.IsWatched = true;
        UI.CloseCurrentWindow();
        TickerAnimationWidget.Clear();
        SetActionsElementsActiveState(false);
    }

    protected override void OnDestroy()
    {
        foreach (var button in actionButtons)
            button.Clicked -= OnDecisionTaken;
        base.OnDestroy();
    }
}
