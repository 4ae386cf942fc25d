/*
 * Shows one scenario action and turns a click into either a choice or a request for more points.
 * Initialize fills the card from the action entity stored by Construct, so Construct has to run
 * first. OnClick asks IsActionAvailable: an affordable action is marked IsSelected, and any other
 * opens InitiativePacksWindow. The effects strip is exposed but not filled here;
 * ScenarioEventWindow injects the same action into it.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Platform.Sound;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Initiative;

namespace Verdance.UI.Scenarios;

/// <summary>
/// One answer to a story event, as a card: its text, a mark when its effects stay hidden until chosen, and its effects strip.
/// An answer the organisation cannot pay for sends the player to the initiative packs window with the shortfall instead.
/// </summary>
public sealed class ScenarioActionWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private GameEntity scenarioActionEntity = null!;
    private SoundService? soundService;
    private UIService uiService = null!;
    private CoreSoundSettings? coreSoundSettings;
    private AdditionalUIAudioSources? additionalUIAudioSources;
    private LocalizationService localizationService = null!;

    public TextBlock actionText { get; set; } = null!;

    public Image actionSign { get; set; } = null!;

    public Image backgroundImage { get; set; } = null!;

    public Button clickHandler { get; set; } = null!;

    /// <summary>Card tints, taken in turn along the story; at least one.</summary>
    public Color[] actionColors { get; set; } = [Color.White];

    public EffectsWidget EffectsWidget { get; set; } = null!;

    public GameEntity Action => scenarioActionEntity;

    [Inject]
    public void Construct(GameEntity scenarioActionEntity, UIService uiService, LocalizationService localizationService, [Inject(Optional = true)] SoundService? soundService,
        [Inject(Optional = true)] CoreSoundSettings? coreSoundSettings, [Inject(Optional = true)] AdditionalUIAudioSources? additionalUIAudioSources)
    {
        this.scenarioActionEntity = scenarioActionEntity;
        this.uiService = uiService;
        this.localizationService = localizationService;
        this.soundService = soundService;
        this.coreSoundSettings = coreSoundSettings;
        this.additionalUIAudioSources = additionalUIAudioSources;
    }

    public void Initialize()
    {
        var action = scenarioActionEntity;
        clickHandler.OnClick.Subscribe(_ => OnClick()).AddTo(disposables.Lifecycle);
        localizationService.LocalizeText(actionText, action.HasActionText ? action.ActionText.Value ?? "" : "");
        // Parent order and sibling index both shift the tint, so cards side by side take
        // successive colours. With 4 colours, order 2 and index 3 give (2 + 3) % 4 = 1. The card
        // must already sit in its row, as the index is read once.
        var order = action.HasParent && action.Parent.Value is { HasOrderIndex: true } parent ? parent.OrderIndex.Value : 0;
        var index = Transform.SiblingIndex;
        backgroundImage.Color = actionColors[(order + index) % actionColors.Length].ChangeTransparency(-0.5f);
        if (action.HasSprite && action.Sprite.Value is { } sprite)
            actionSign.Sprite = sprite;
        actionSign.GameObject.SetActive(action.IsHidden);
    }

    /// <summary>The points the owner would have left after this action.</summary>
    public static int GetInitiativeBalance(GameEntity action)
    {
        // Prices are negative and gains positive, so they are added: 10 owned and a price of -15
        // leave -5. A missing owner, or one without points, counts as 0.
        var owned = action.HasOwner && action.Owner.Value is { HasInitiativePoints: true } owner ? owner.InitiativePoints.Value : 0;
        return owned + (action.HasInitiativePoints ? action.InitiativePoints.Value : 0);
    }

    /// <summary>
    /// An action without points is open even to an owner below zero; a balance of exactly 0 is
    /// still affordable.
    /// </summary>
    public bool IsActionAvailable() => !scenarioActionEntity.HasInitiativePoints || GetInitiativeBalance(scenarioActionEntity) >= 0;

    private void OnClick()
    {
        if (IsActionAvailable())
        {
            if (!scenarioActionEntity.IsSelected)
                scenarioActionEntity.IsSelected = true;
            soundService?.PlaySound(coreSoundSettings?.ScenarioActionSelection, FirstSource());
            return;
        }

        // Below zero at this point, and handed over with its sign.
        var balance = GetInitiativeBalance(scenarioActionEntity);
        uiService.DisplayWindow<InitiativePacksWindow>(window => window.SetRequirements(balance));
    }

    private AudioSource? FirstSource() => additionalUIAudioSources is { Sources.Count: > 0 } sources ? sources.Sources[0] : null;
}
