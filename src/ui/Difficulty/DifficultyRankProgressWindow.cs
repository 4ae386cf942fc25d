using System.Globalization;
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
using Verdance.UI.Lobby;
using Verdance.UI.Texts;

namespace Verdance.UI.Difficulty;

/// <summary>
/// The rank window after a win: the scenario's leaves, the newly earned ones appearing one by one, and, when the win has
/// opened the next scenario, that scenario's picture and name. OK comes last, once everything has been seen.
/// </summary>
public sealed class DifficultyRankProgressWindow : WindowPresenter, KiroEcs.Iinitializable, IClosingWindow
{
    public const float FirstLeafDelay = 1.1f;
    public const float LeafStep = 0.6f;
    public const float ButtonFade = 1.5f;
    public const float ButtonDelayAfterUnlock = 0.5f;

    private LocalizationService localizationService = null!;
    private AppSessionData appSessionData = null!;
    private CoreData coreData = null!;
    private ScenarioData scenario = null!;
    private CanvasGroup okGroup = null!;
    private readonly List<Tween> timers = [];
    private bool closeRaised;

    public Button OkButton { get; set; } = null!;

    public DifficultyIndicator[] indicators { get; set; } = [];

    public TextBlock _titleLabel { get; set; } = null!;

    public TextBlock _passedLabel { get; set; } = null!;

    public Color _passedLabelColor { get; set; } = Color.White;

    /// <summary>The unlock hint; its container (the label's parent) stays hidden.</summary>
    public TextBlock _hintLabel { get; set; } = null!;

    /// <summary>The next scenario's block, faded in by its unlock animation.</summary>
    public CanvasGroup _animator { get; set; } = null!;

    public string _animationName { get; set; } = "Unlock";

    public TextBlock _title { get; set; } = null!;

    public Image _background { get; set; } = null!;

    /// <summary>The padlock on the next scenario's picture; it springs open with the unlock.</summary>
    public Image? _lock { get; set; }

    /// <summary>The colour of the difficulty's name and of the leaves count.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>The window's card and its heights without and with the next scenario.</summary>
    public RectTransform card { get; set; } = null!;

    public float compactHeight { get; set; }

    public float unlockHeight { get; set; }

    /// <summary>The card's height without the next scenario but with the unlock hint under the leaves.</summary>
    public float hintHeight { get; set; }

    /// <summary>The scenario this win opened, if any, as last shown.</summary>
    public ScenarioData? NextScenario { get; private set; }

    /// <summary>Seconds from showing until the last new leaf has started.</summary>
    public float LeavesDuration { get; private set; }

    /// <summary>The player is done with the window; raised once per showing. The window does not close itself.</summary>
    public event Action? OnWindowClosed;

    [Inject]
    public void Construct(LocalizationService localizationService, AppSessionData appSessionData, CoreData coreData, ScenarioData scenario)
    {
        this.localizationService = localizationService;
        this.appSessionData = appSessionData;
        this.coreData = coreData;
        this.scenario = scenario;
    }

    public void Initialize()
    {
        okGroup = OkButton.GameObject.GetComponent<CanvasGroup>() ?? OkButton.GameObject.AddComponent<CanvasGroup>();
        okGroup.Alpha = 0f;
        OkButton.OnClick.Subscribe(_ => Close()).AddTo(disposables.Lifecycle);
    }

    public void Close()
    {
        if (closeRaised || OnWindowClosed is null)
            return;
        closeRaised = true;
        OnWindowClosed();
    }

    public override void OnShow()
    {
        closeRaised = false;
        foreach (var timer in timers)
            timer.Kill();
        timers.Clear();
        // Unseen, the button takes no clicks either, however long the leaves and the unlock take.
        OkButton.Interactable = false;
        okGroup.Alpha = 0f;

        _hintLabel.Text = localizationService.Localize("Scenarios.UnlockHintNew",
            ("<LeavesCount>", DifficultySettings.MaxRank.ToString(CultureInfo.InvariantCulture).WrapWithColorTag(color)));
        _passedLabel.Text = localizationService.Localize("Results.Scenario",
            ("<Scenario>", ScenarioTitle(localizationService, scenario.Settings).WrapWithColorTag(_passedLabelColor)));
        _titleLabel.Text = localizationService.Localize("Results.PassedOnDifficultyLevel",
            ("<DifficultyLevel>", localizationService.Localize("SelectDifficulty.Buttons." + coreData.state.difficulty).WrapWithColorTag(color)));

        var from = Math.Clamp(scenario.PrevDifficultyRank, 0, indicators.Length);
        var to = Math.Clamp(scenario.DifficultyRank, from, indicators.Length);
        for (var i = 0; i < from; i++)
            indicators[i].Show();
        var delay = FirstLeafDelay;
        for (var i = from; i < to; i++)
        {
            indicators[i].PlayAnimation(delay);
            delay += LeafStep;
        }

        LeavesDuration = delay;
        NextScenario = FindNextScenario();
        _animator.GameObject.SetActive(NextScenario is not null);
        // Short of the leaves that open the next scenario, the player is told how they are won.
        var hinted = NextScenario is null && IsNextStillLocked();
        _hintLabel.Transform.Parent?.GameObject.SetActive(hinted);
        card.SizeDelta = new Vector2(card.SizeDelta.X, NextScenario is not null ? unlockHeight : hinted ? hintHeight : compactHeight);
        if (NextScenario is null)
        {
            ShowButton(delay);
            return;
        }

        // A scenario drawn only as an icon shows the landscape its card in the list shows.
        _background.Sprite = NextScenario.Settings.Icon is { IsGlyph: false } icon ? icon : LobbyArt.Scenario(NextScenario.Settings.Name);
        _title.Text = ScenarioTitle(localizationService, NextScenario.Settings);
        _animator.Alpha = 0f;
        if (_lock is { } closedLock)
        {
            closedLock.Sprite = Sprite.Icon("lock");
            closedLock.Color = Engine.UI.Kit.Theme.Quiet;
        }

        timers.Add(Runtime.Current.Tweens.DelayedCall(delay, () =>
        {
            PlayUnlock();
            ShowButton(ButtonDelayAfterUnlock);
        }).SetIgnoreTimeScale());
    }

    /// <summary>A scenario's name in the player's language: its name is its key, or the root of its title's key.</summary>
    public static string ScenarioTitle(LocalizationService localization, ScenarioSettings settings)
    {
        var text = localization.Localize(settings.Name);
        return text == LocalizationManager.WrongKey ? localization.Localize("Scenarios." + settings.Name + ".Title") : text;
    }

    /// <summary>The record after this scenario's, when this win brought the scenario to the rank that opens it and it is playable.</summary>
    private ScenarioData? FindNextScenario()
    {
        var scenarios = appSessionData.Scenarios;
        for (var i = 0; i + 1 < scenarios.Count; i++)
        {
            // The first scenario's settings are a copy of the authored ones: records are matched by name.
            var record = scenarios[i];
            if (!string.Equals(record.Settings.Name, scenario.Settings.Name, StringComparison.Ordinal))
                continue;
            if (record.DifficultyRank != record.Settings.LeavesCountToUnlockNextScenario)
                return null;
            return scenarios[i + 1].Settings.IsImplemented ? scenarios[i + 1] : null;
        }

        return null;
    }

    /// <summary>A playable scenario follows this one and is still locked.</summary>
    private bool IsNextStillLocked()
    {
        var scenarios = appSessionData.Scenarios;
        var index = scenarios.FindIndex(s => string.Equals(s.Settings.Name, scenario.Settings.Name, StringComparison.Ordinal));
        return index >= 0 && index + 1 < scenarios.Count && scenarios[index + 1] is { IsUnlocked: false, Settings.IsImplemented: true };
    }

    private void PlayUnlock()
    {
        var tweens = Runtime.Current.Tweens;
        var block = _animator.Transform;
        timers.Add(tweens.FromTo(0f, 1f, 0.6f, p =>
        {
            _animator.Alpha = p;
            var s = 0.92f + 0.08f * p;
            block.LocalScale = new Vector3(s, s, 1f);
        }).SetEase(Ease.OutBack).SetIgnoreTimeScale());
        if (_lock is { } padlock)
        {
            var badge = padlock.Transform;
            timers.Add(tweens.FromTo(0.6f, 1f, 0.45f, s => badge.LocalScale = new Vector3(s, s, 1f))
                .SetEase(Ease.OutBack)
                .SetDelay(0.35f)
                .OnStart(() =>
                {
                    padlock.Sprite = Sprite.Icon("lock-open");
                    padlock.Color = Engine.UI.Kit.Theme.Initiative;
                })
                .SetIgnoreTimeScale());
        }
    }

    private void ShowButton(float delay)
    {
        OkButton.Interactable = false;
        okGroup.Alpha = 0f;
        timers.Add(Runtime.Current.Tweens.FromTo(0f, 1f, ButtonFade, a => okGroup.Alpha = a)
            .SetEase(Ease.InOutCubic)
            .SetDelay(delay)
            .SetIgnoreTimeScale()
            .OnComplete(() => OkButton.Interactable = true));
    }
}
