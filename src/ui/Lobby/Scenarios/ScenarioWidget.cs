using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Lobby.Scenarios;

/// <summary>
/// One scenario's card: its picture, name, the leaves it needs and has, and its lock. Choosing it makes it the next session's
/// scenario; the card grows, lights its picture and header and lifts its play label, and goes back when another is chosen.
/// </summary>
public sealed class ScenarioWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private readonly Tween?[] tweens = new Tween?[4];
    private LocalizationService localizationService = null!;
    private CoreOptionsData options = null!;
    private ScenarioData scenario = null!;

    public ScenarioSettings Settings { get; set; } = null!;

    public ScenarioData Scenario => scenario;

    public float transitionDuration { get; set; } = 0.35f;

    public Ease transitionEase { get; set; } = Ease.OutCubic;

    public float selectedSize { get; set; } = 1.06f;

    public Color InactiveHeaderColor { get; set; }

    public Color ActiveHeaderColor { get; set; }

    public Color InactiveIllustrationColor { get; set; }

    public Color InactivePlayLabelColor { get; set; }

    public Color DifficultyRankColor { get; set; }

    /// <summary>The play label's body while the scenario is locked, so that it does not read as a green button.</summary>
    public Color? LockedPlayLabelBody { get; set; }

    /// <summary>An unearned leaf.</summary>
    public Color EmptyLeafColor { get; set; }

    /// <summary>Where the play label rests while the card is chosen, and while it is not (below the card's edge).</summary>
    public float PlayLabelShownY { get; set; } = 16;

    public float PlayLabelHiddenY { get; set; } = -60;

    public TextBlock title { get; set; } = null!;

    public GameObject implementationIndicator { get; set; } = null!;

    public Image background { get; set; } = null!;

    public Image[] difficultiesIndicator { get; set; } = [];

    public GameObject lockIndicator { get; set; } = null!;

    public Button clickHandler { get; set; } = null!;

    public RectTransform playLabel { get; set; } = null!;

    public Graphic playLabelGraphic { get; set; } = null!;

    /// <summary>The label's "play" caption, and the "locked" one that stands in its place while the scenario is locked.</summary>
    public GameObject? playCaption { get; set; }

    public GameObject? lockedCaption { get; set; }

    public Graphic header { get; set; } = null!;

    /// <summary>A short line on a locked card that says what opens it; the list fills it in, as it knows the scenario before.</summary>
    public TextBlock? unlockLine { get; set; }

    public TextBlock difficultyCount { get; set; } = null!;

    public TextBlock difficultyRank { get; set; } = null!;

    public ReactiveProperty<bool> Selected { get; private set; } = null!;

    [Inject]
    public void Construct(LocalizationService localizationService, CoreOptionsData options, ScenarioData scenario)
    {
        this.localizationService = localizationService;
        this.options = options;
        this.scenario = scenario;
    }

    public void Initialize()
    {
        implementationIndicator.SetActive(!Settings.IsImplemented);
        lockIndicator.SetActive(!scenario.IsUnlocked);
        for (var i = 0; i < difficultiesIndicator.Length; i++)
        {
            difficultiesIndicator[i].GameObject.SetActive(i < Settings.LeavesCountToUnlockNextScenario);
            difficultiesIndicator[i].Color = i < scenario.DifficultyRank ? DifficultyRankColor : EmptyLeafColor;
        }

        playLabelGraphic.Tint = scenario.IsUnlocked ? Color.White : InactivePlayLabelColor;
        if (!scenario.IsUnlocked && LockedPlayLabelBody is { } body)
            playLabelGraphic.Color = body;
        playCaption?.SetActive(scenario.IsUnlocked);
        lockedCaption?.SetActive(!scenario.IsUnlocked);

        Selected = new ReactiveProperty<bool>(false);
        Selected.Where(selected => selected).Subscribe(_ => options.Scenario = scenario).AddTo(disposables.Lifecycle);
        Selected.Subscribe(Animate).AddTo(disposables.Lifecycle);
        clickHandler.OnClick.Subscribe(_ => Selected.Value = true).AddTo(disposables.Lifecycle);
        localizationService.LocalizationChange.Subscribe(_ => localizationService.LocalizeText(title, ScenarioTexts.TitleKey(Settings))).AddTo(disposables.Lifecycle);

        localizationService.LocalizeText(title, ScenarioTexts.TitleKey(Settings));
        difficultyCount.Text = Settings.Difficulty.GetCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        difficultyRank.Text = Settings.Difficulty.GetRank().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Dispose()
    {
        foreach (var tween in tweens)
            tween?.Kill();
        base.Dispose();
    }

    private void Animate(bool selected)
    {
        foreach (var tween in tweens)
            tween?.Kill();
        var runner = Runtime.Current.Tweens;
        var rect = Rect;
        var fromScale = rect.LocalScale.X;
        tweens[0] = runner.FromTo(fromScale, selected ? selectedSize : 1f, transitionDuration, s =>
        {
            rect.LocalScale = new Vector3(s, s, 1);
            rect.MarkLayoutDirty();
        }).SetEase(transitionEase);
        tweens[1] = runner.FromTo(background.Color, selected ? Color.White : InactiveIllustrationColor, transitionDuration, c => background.Color = c).SetEase(transitionEase);
        tweens[2] = runner.FromTo(header.Color, selected ? ActiveHeaderColor : InactiveHeaderColor, transitionDuration, c => header.Color = c).SetEase(transitionEase);
        var from = playLabel.AnchoredPosition;
        // A locked card keeps its lower half for the line that says what opens it.
        var to = new Vector2(from.X, selected && scenario.IsUnlocked ? PlayLabelShownY : PlayLabelHiddenY);
        tweens[3] = runner.FromTo(from, to, transitionDuration, p => playLabel.AnchoredPosition = p).SetEase(transitionEase);
    }
}
