/*
 * Presents the outcome of one scenario action and closes on the button. HandleOptionalParameters
 * has to set the action before OnShow reads it; OnShow writes the text, creates an effects strip
 * and fades the parts in. OnHide destroys that strip, so strips do not pile up over several
 * showings.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.UI.Scenarios;

/// <summary>What came of the chosen answer: its consequence text and the effects it had, hidden ones included.</summary>
public sealed class ScenarioConsequenceWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private CoreUIFactory uiFactory = null!;
    private LocalizationService localizationService = null!;
    private GameEntity? scenarioActionEntity;

    public Button closeButton { get; set; } = null!;

    public TextBlock consequenceLabel { get; set; } = null!;

    public WidgetTemplate<EffectsWidget> effectsWidgetTemplate { get; set; } = null!;

    public Transform effectsRoot { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, CoreUIFactory uiFactory, LocalizationService localizationService)
    {
        this.ui = ui;
        this.uiFactory = uiFactory;
        this.localizationService = localizationService;
    }

    public void Initialize() => closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);

    /// <summary>
    /// No parameter, or a first one of another type, clears the action, and OnShow then leaves the
    /// contents as they are.
    /// </summary>
    public override void HandleOptionalParameters(object[] parameters) => scenarioActionEntity = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        if (scenarioActionEntity is not { } action)
            return;
        localizationService.LocalizeText(consequenceLabel, action.HasConsequenceText ? action.ConsequenceText.Value ?? "" : "");
        var text = consequenceLabel.Group();
        text.Alpha = 0;
        text.Fade(1, 0f);
        // EffectsWidget hides itself for a hidden action unless isConsequenceEffect is set, so the
        // template has to set it.
        var effects = uiFactory.CreateWidget(effectsRoot, effectsWidgetTemplate, action);
        var close = closeButton.Group();
        close.Alpha = 0;
        var strip = effects.Group();
        strip.Alpha = 0;
        // The button follows the strip: its fade waits 0.6 seconds from the strip's start and
        // takes 1, ending at 1.6.
        strip.Fade(1, 1f).OnStart(() => close.Fade(1, 1f, 0.6f));
    }

    public override void OnHide()
    {
        for (var i = effectsRoot.ChildCount - 1; i >= 0; i--)
            GameObject.Destroy(effectsRoot.GetChild(i).GameObject);
    }
}
