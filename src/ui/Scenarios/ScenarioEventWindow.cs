using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Platform.Sound;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Initiative;

namespace Verdance.UI.Scenarios;

/// <summary>
/// A story event: its title and text open up, then its answers come in as cards one after another, or a single OK when the
/// event offers no real choice. The window only marks the chosen answer (or, on close, withdraws the event); the story
/// moves on from there.
/// </summary>
public sealed class ScenarioEventWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private readonly List<Tween> reveal = [];
    private UIService ui = null!;
    private CoreUIFactory uiFactory = null!;
    private CoreSoundSettings? coreSoundSettings;
    private SoundService? soundService;
    private AdditionalUIAudioSources? additionalUIAudioSources;
    private LocalizationService localizationService = null!;
    private GameEntity? scenarioEventEntity;

    public TextBlock titleLabel { get; set; } = null!;

    public TextBlock descriptionLabel { get; set; } = null!;

    public CanvasGroup descriptionCanvasGroup { get; set; } = null!;

    public Transform actionsWidgetsRoot { get; set; } = null!;

    public WidgetTemplate<ScenarioActionWidget> actionWidgetTemplate { get; set; } = null!;

    public Button okButton { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public GameObject keyEventHint { get; set; } = null!;

    public InitiativeDashboardWidget initiativeDashboardWidget { get; set; } = null!;

    public Button initiativePlusButton { get; set; } = null!;

    public Transform backround { get; set; } = null!;

    public float backgroundShowUpDuration { get; set; } = 0.35f;

    public float titleShowUpDelay { get; set; } = 0.15f;

    public float descriptionShowUpDelay { get; set; } = 0.35f;

    public float descriptionShowUpDuration { get; set; } = 0.6f;

    public Ease backgroundEase { get; set; } = Ease.OutCubic;

    /// <summary>The backdrop's height with answer cards, and with only the OK button.</summary>
    public float choicesHeight { get; set; } = 576;

    public float plainHeight { get; set; } = 376;

    public GameEntity? Event => scenarioEventEntity;

    [Inject]
    public void Construct(UIService ui, CoreUIFactory uiFactory, LocalizationService localizationService, [Inject(Optional = true)] CoreSoundSettings? coreSoundSettings,
        [Inject(Optional = true)] SoundService? soundService, [Inject(Optional = true)] AdditionalUIAudioSources? additionalUIAudioSources)
    {
        this.ui = ui;
        this.uiFactory = uiFactory;
        this.localizationService = localizationService;
        this.coreSoundSettings = coreSoundSettings;
        this.soundService = soundService;
        this.additionalUIAudioSources = additionalUIAudioSources;
    }

    public void Initialize()
    {
        var life = disposables.Lifecycle;
        ui.RegisterNoHardwareBackButtonWindowM<ScenarioEventWindow>();
        okButton.OnClick.Subscribe(_ => SelectDefaultScenarioAction()).AddTo(life);
        closeButton.OnClick.Subscribe(_ => DeselectScenario()).AddTo(life);
        initiativePlusButton.OnClick.Subscribe(_ => ui.DisplayWindow<InitiativePacksWindow>()).AddTo(life);
    }

    public override void HandleOptionalParameters(object[] parameters) => scenarioEventEntity = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        if (scenarioEventEntity is not { } ev)
            return;
        var actions = Actions(ev);
        var paid = actions.Any(a => a.HasInitiativePoints);
        initiativeDashboardWidget.GameObject.SetActive(paid);
        if (ev.HasOwner && ev.Owner.Value is { } owner)
        {
            initiativeDashboardWidget.disposables.Lifecycle.Clear();
            initiativeDashboardWidget.disposables.Visibility.Clear();
            uiFactory.InjectWidget(initiativeDashboardWidget, owner);
        }

        localizationService.LocalizeText(titleLabel, ev.HasTitle ? ev.Title.Value ?? "" : "");
        localizationService.LocalizeText(descriptionLabel, ev.HasText ? ev.Text.Value ?? "" : "");

        var custom = HasCustomActions(ev);
        if (backround is RectTransform card)
            card.SizeDelta = new Vector2(card.SizeDelta.X, custom ? choicesHeight : plainHeight);
        backround.LocalScale = new Vector3(1, 0, 1);
        Track(Runtime.Current.Tweens.FromTo(0f, 1f, backgroundShowUpDuration, y => backround.LocalScale = new Vector3(1, y, 1)).SetEase(backgroundEase));
        var title = titleLabel.Group();
        title.Alpha = 0;
        Track(title.Fade(1, 1f, titleShowUpDelay));

        // The OK button belongs to plain events only, and answers only once it has faded in: left live and see-through from
        // an earlier event, it would pick a choice's first answer past the price check.
        var ok = okButton.Group();
        ok.Alpha = 0;
        okButton.Interactable = false;
        okButton.GameObject.SetActive(!custom);
        var close = closeButton.Group();
        closeButton.GameObject.SetActive(ev.HasTimer);
        close.Alpha = 0;

        descriptionCanvasGroup.Alpha = 0;
        Track(descriptionCanvasGroup.Fade(1, descriptionShowUpDuration, descriptionShowUpDelay).OnComplete(() =>
        {
            if (custom)
                SpawnActions(actions);
            else
                Track(ok.Fade(1, 1f).OnComplete(() => okButton.Interactable = true));
            Track(close.Fade(1, 0.5f, 0.5f));
        }));

        keyEventHint.SetActive(custom && IsKeyEvent(ev));
        soundService?.PlaySound(coreSoundSettings?.ScenarioEventOpening, additionalUIAudioSources is { Sources.Count: > 0 } s ? s.Sources[0] : null);
    }

    /// <summary>The reveal ends with the showing, so that a window closed early does not lay out its cards into the next one.</summary>
    public override void OnHide()
    {
        foreach (var tween in reveal)
            tween.Kill();
        reveal.Clear();
        for (var i = actionsWidgetsRoot.ChildCount - 1; i >= 0; i--)
            GameObject.Destroy(actionsWidgetsRoot.GetChild(i).GameObject);
    }

    /// <summary>
    /// The OK of a plain event. It has no price check on purpose: a plain event is told, not offered, so there is nothing
    /// to refuse, and the story never takes the balance below zero for an answer the player could not choose against.
    /// </summary>
    public void SelectDefaultScenarioAction()
    {
        if (scenarioEventEntity is null || Actions(scenarioEventEntity) is not [var first, ..])
            return;
        if (!first.IsSelected)
            first.IsSelected = true;
    }

    public void DeselectScenario()
    {
        if (scenarioEventEntity is { IsSelected: true } ev)
            ev.IsSelected = false;
    }

    /// <summary>More than one answer, or one with a text of its own; otherwise the event is only acknowledged.</summary>
    public static bool HasCustomActions(GameEntity ev)
    {
        var actions = Actions(ev);
        return actions.Count > 1 || (actions.Count == 1 && actions[0].HasActionText);
    }

    /// <summary>A key event hides what each of its answers does until one is chosen.</summary>
    public static bool IsKeyEvent(GameEntity ev) => Actions(ev).All(a => a.IsHidden);

    public void DisplayKeyEventHint() => keyEventHint.SetActive(true);

    private static IReadOnlyList<GameEntity> Actions(GameEntity ev) =>
        ev.HasScenarioActionElements && ev.ScenarioActionElements.list is { } list ? list : [];

    private void SpawnActions(IReadOnlyList<GameEntity> actions)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            var card = uiFactory.CreateWidget(actionsWidgetsRoot, actionWidgetTemplate, actions[i]);
            uiFactory.InjectWidget(card.EffectsWidget, actions[i]);
            var group = card.Group();
            group.Alpha = 0;
            Track(group.Fade(1, 1f, i * 0.3f));
        }
    }

    private void Track(Tween tween) => reveal.Add(tween);
}
