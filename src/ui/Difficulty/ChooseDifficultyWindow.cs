using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Localization;
using Verdance.Toolkit;
using Verdance.UI.Framework;

namespace Verdance.UI.Difficulty;

/// <summary>
/// The lobby's difficulty choice for the scenario picked in the list: one card per level the scenario offers, and the
/// tutorial game for the first scenario. One card is always chosen; play writes it into the options of the next session and
/// starts the new game, so a player who only looks and goes back leaves the options as they were.
/// </summary>
public sealed class ChooseDifficultyWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localizationService = null!;
    private UIFactoryBase uiFactory = null!;
    private CoreOptionsData coreOptions = null!;
    private Signal newGameRequested = null!;
    private ReactiveProperty<DifficultyWidget> selectedWidget = null!;
    private bool started;

    public DifficultyWidget[] difficultyWidgets { get; set; } = [];

    public TextBlock title { get; set; } = null!;

    public TextBlock description { get; set; } = null!;

    public Button playButton { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public DifficultyWidget SelectedWidget => selectedWidget.Value;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService, UIFactoryBase uiFactory, CoreOptionsData coreOptions, Signal newGameRequested)
    {
        this.ui = ui;
        this.localizationService = localizationService;
        this.uiFactory = uiFactory;
        this.coreOptions = coreOptions;
        this.newGameRequested = newGameRequested;
    }

    public void Initialize()
    {
        selectedWidget = new ReactiveProperty<DifficultyWidget>(difficultyWidgets[0]);
        selectedWidget.AddTo(disposables.Lifecycle);
        foreach (var widget in difficultyWidgets)
        {
            uiFactory.InjectWidget(widget);
            widget.Selected.Where(chosen => chosen && !ReferenceEquals(widget, selectedWidget.Value)).Subscribe(_ =>
            {
                selectedWidget.Value.Selected.Value = false;
                selectedWidget.Value = widget;
            }).AddTo(disposables.Lifecycle);
        }

        selectedWidget.Subscribe(Display).AddTo(disposables.Lifecycle);
        Observable.EveryValueChanged(this, w => w.Enabled).Where(enabled => enabled).Subscribe(_ => Display(selectedWidget.Value)).AddTo(disposables.Lifecycle);
        localizationService.LocalizationChange.Subscribe(_ => Display(selectedWidget.Value)).AddTo(disposables.Lifecycle);
        playButton.OnClick.Subscribe(_ => Play()).AddTo(disposables.Lifecycle);
        backButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
    }

    public override void OnShow()
    {
        started = false;
        var settings = coreOptions.Scenario.Settings;
        DifficultyWidget? first = null;
        foreach (var widget in difficultyWidgets)
        {
            // The tutorial game is the first scenario's, and only where a tutorial is written for it.
            var visible = widget.IsTutorialEnabled
                ? settings.IsUnlockedByDefault && settings.HasTutorial
                : settings.Difficulty.GetByID(widget.Difficultiy) is not null;
            widget.GameObject.SetActive(visible);
            if (visible)
                first ??= widget;
        }

        playButton.Interactable = first is not null;
        if (first is null)
            return;
        first.Selected.Value = true;
    }

    /// <summary>Starts the new game once, however often play is pressed.</summary>
    public void Play()
    {
        if (started || !selectedWidget.Value.GameObject.ActiveSelf)
            return;
        started = true;
        selectedWidget.Value.ApplyOptions();
        newGameRequested.Invoke();
    }

    private void Display(DifficultyWidget widget)
    {
        if (widget.IsTutorialEnabled)
        {
            localizationService.LocalizeText(title, "MainMenu.Tutorial");
            localizationService.LocalizeText(description, "SelectDifficulty.Description.Tutorial");
            return;
        }

        localizationService.LocalizeText(title, string.Format(CultureInfo.InvariantCulture, "SelectDifficulty.Buttons.{0}", widget.Difficultiy));
        localizationService.LocalizeText(description, string.Format(CultureInfo.InvariantCulture, "SelectDifficulty.Description.{0}", widget.Difficultiy));
    }
}
