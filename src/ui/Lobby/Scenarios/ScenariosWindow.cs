using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Platform.Localization;
using Verdance.Toolkit;
using Verdance.UI.Difficulty;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Lobby.Scenarios;

/// <summary>
/// The scenario list: one card each, one of them chosen, and beneath them the chosen one's name, story and what opens the
/// next. Play starts a scenario of one level at once and asks for the level of any other; a locked scenario does not start.
/// The choice stays while the lobby lives, so coming back shows it again.
/// </summary>
public sealed class ScenariosWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private readonly List<ScenarioWidget> scenarioWidgets = [];
    private UIService ui = null!;
    private UIFactoryBase uiFactory = null!;
    private AppSessionData appSessionData = null!;
    private LocalizationService localizationService = null!;
    private CoreOptionsData options = null!;
    private Signal newGameRequested = null!;

    public ReactiveProperty<ScenarioWidget?> selectedScenario { get; } = new(null);

    public IReadOnlyList<ScenarioWidget> ScenarioWidgets => scenarioWidgets;

    public Transform scenarioWidgetsRoot { get; set; } = null!;

    public Button playButton { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public GameObject playLabelRoot { get; set; } = null!;

    public GameObject lockIndicator { get; set; } = null!;

    public TextBlock title { get; set; } = null!;

    public TextBlock description { get; set; } = null!;

    public TextBlock hint { get; set; } = null!;

    public Color leavesCountColor { get; set; }

    [Inject]
    public void Construct(UIService ui, UIFactoryBase uiFactory, AppSessionData appSessionData, LocalizationService localizationService, CoreOptionsData options,
        Signal newGameRequested)
    {
        this.ui = ui;
        this.uiFactory = uiFactory;
        this.appSessionData = appSessionData;
        this.localizationService = localizationService;
        this.options = options;
        this.newGameRequested = newGameRequested;
    }

    public void Initialize()
    {
        foreach (var child in scenarioWidgetsRoot.Children)
        {
            if (child.GameObject.GetComponent<ScenarioWidget>() is { } card)
                scenarioWidgets.Add(card);
        }

        if (scenarioWidgets.Count == 0)
        {
            Log.Warning("The scenario list has no cards.");
            return;
        }

        selectedScenario.Value = scenarioWidgets[0];
        foreach (var card in scenarioWidgets)
        {
            uiFactory.InjectWidget(card, RecordOf(card));
            card.Selected.Where(selected => selected && !ReferenceEquals(card, selectedScenario.Value)).Subscribe(_ =>
            {
                if (selectedScenario.Value is { } previous)
                    previous.Selected.Value = false;
                selectedScenario.Value = card;
            }).AddTo(disposables.Lifecycle);
        }

        var last = appSessionData.LastUnlockedScenario.Value;
        var unlocked = appSessionData.Scenarios.FirstOrDefault(s => s.Settings.Name == last);
        var first = (unlocked is null ? null : scenarioWidgets.FirstOrDefault(c => ReferenceEquals(c.Scenario, unlocked))) ?? scenarioWidgets[0];
        first.Selected.Value = true;

        selectedScenario.Subscribe(Display).AddTo(disposables.Lifecycle);
        playButton.OnClick.Subscribe(_ =>
        {
            if (selectedScenario.Value?.Scenario.IsUnlocked == true)
                OnClickPlay();
        }).AddTo(disposables.Lifecycle);
        backButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);
        localizationService.LocalizationChange.Subscribe(_ => Display(selectedScenario.Value)).AddTo(disposables.Lifecycle);
    }

    public override void OnShow() => Display(selectedScenario.Value);

    public void OnClickPlay()
    {
        if (selectedScenario.Value is not { } card)
            return;
        var settings = card.Scenario.Settings;
        var levels = settings.Difficulty.Levels;
        if (levels.Count > 1)
        {
            ui.DisplayWindow<ChooseDifficultyWindow>();
            return;
        }

        if (levels.Count == 0)
        {
            Log.Warning("The scenario " + settings.Name + " has no difficulty level to play.");
            return;
        }

        options.Difficulty = levels[0].Difficulty;
        options.IsTutorialEnabled = settings.HasTutorial;
        newGameRequested.Invoke();
    }

    /// <summary>The player's record of the card's scenario. The first scenario's settings are a copy, so a name matches too.</summary>
    private ScenarioData RecordOf(ScenarioWidget card) =>
        appSessionData.Scenarios.FirstOrDefault(s => ReferenceEquals(s.Settings, card.Settings))
        ?? appSessionData.Scenarios.FirstOrDefault(s => s.Settings.Name == card.Settings.Name)
        ?? throw new InvalidOperationException("No record of the scenario " + card.Settings.Name + " is held.");

    private void Display(ScenarioWidget? card)
    {
        if (card is null)
            return;
        ShowUnlockLines();
        var settings = card.Scenario.Settings;
        localizationService.LocalizeText(title, ScenarioTexts.TitleKey(settings));
        localizationService.LocalizeText(description, settings.Description);
        lockIndicator.SetActive(!card.Scenario.IsUnlocked);
        playLabelRoot.SetActive(card.Scenario.IsUnlocked);
        playButton.Interactable = card.Scenario.IsUnlocked;
        if (!settings.IsImplemented)
        {
            localizationService.LocalizeText(hint, "Scenarios.ComingSoon");
            return;
        }

        // A locked scenario tells what opens it: the leaves of the one before it, which is where the player has to win them.
        var index = appSessionData.Scenarios.IndexOf(card.Scenario);
        if (!card.Scenario.IsUnlocked && index > 0)
        {
            var previous = appSessionData.Scenarios[index - 1].Settings;
            hint.Text = localizationService.Localize("Scenarios.LockedHint", ("<LeavesCount>", Coloured(previous.LeavesCountToUnlockNextScenario)),
                ("<Scenario>", localizationService.Localize(ScenarioTexts.TitleKey(previous))));
            return;
        }

        hint.Text = localizationService.Localize("Scenarios.UnlockHintNew", ("<LeavesCount>", Coloured(settings.LeavesCountToUnlockNextScenario)));
    }

    /// <summary>
    /// Each card but the chosen one says on itself where it stands, in the place where the chosen card shows its play label:
    /// a locked card how many leaves of the scenario before it open it, an open card how many of its own leaves are won.
    /// </summary>
    private void ShowUnlockLines()
    {
        for (var i = 0; i < scenarioWidgets.Count; i++)
        {
            var card = scenarioWidgets[i];
            if (card.unlockLine is not { } line)
                continue;
            var index = appSessionData.Scenarios.IndexOf(card.Scenario);
            var locked = !card.Scenario.IsUnlocked && card.Settings.IsImplemented && index > 0;
            var open = card.Scenario.IsUnlocked && card.Settings.IsImplemented && !ReferenceEquals(card, selectedScenario.Value);
            line.GameObject.SetActive(locked || open);
            if (locked)
            {
                var previous = appSessionData.Scenarios[index - 1].Settings;
                line.Text = localizationService.Localize("Scenarios.LockedCard", ("<LeavesCount>", Coloured(previous.LeavesCountToUnlockNextScenario)),
                    ("<Scenario>", localizationService.Localize(ScenarioTexts.TitleKey(previous))));
            }
            else if (open)
            {
                var needed = card.Settings.LeavesCountToUnlockNextScenario;
                line.Text = localizationService.Localize("Scenarios.LeavesCard", ("<Rank>", Coloured(Math.Min(card.Scenario.DifficultyRank, needed))),
                    ("<LeavesCount>", needed.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            }
        }
    }

    private string Coloured(int count) =>
        "<color=" + leavesCountColor.ToHex() + ">" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";
}
