/*
 * Turns toggle clicks into values of the tick entity's time scale and mirrors that scale back onto
 * the toggles. A click handler writes through SetScale and shows a note; the watch set up in
 * Initialize then sees the new value and calls UpdateToggleState, so changes written elsewhere
 * reach the toggles by the same path. Inject must come before Initialize, and Initialize before
 * the first fold, because it records where the unfolded panel rests. TimeDashboard makes these
 * calls and decides when the panel folds.
 */
using System.Globalization;
using System.Numerics;
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>
/// The speed panel: pause, fast and super-fast toggles that write the tick entity's time scale, normal speed being the
/// state with none on. The toggles follow the time scale whoever writes it, and react only on the game screen.
/// </summary>
public sealed class TimeDashboardButtons : Behaviour
{
    private readonly CompositeDisposable subscriptions = [];
    private AppSessionData? appSessionData;
    private UIService ui = null!;
    private GameEntity tick = null!;
    private TimeSettings timeSettings = null!;
    private FastForwardFeature? feature;
    private bool isTutorialSession;
    private LocalizationService localizationService = null!;
    private Sequence? tweenerExpand;
    /// <summary>
    /// The panel's resting place when unfolded, read from its layout in Initialize; it has to be
    /// taken before any fold moves the panel.
    /// </summary>
    private Vector2 expandedValue;

    public RectTransform _panelButton { get; set; } = null!;

    public CanvasGroup _canvasGroup { get; set; } = null!;

    public TimeDashboardNotification _notification { get; set; } = null!;

    public ToggleGroup _group { get; set; } = null!;

    public ToggleExtensions _togglePause { get; set; } = null!;

    public ToggleExtensions _togglePlayFast { get; set; } = null!;

    public ToggleExtensions _togglePlaySuperFast { get; set; } = null!;

    /// <summary>Lit while no toggle is on; a click returns to normal speed.</summary>
    public Button? _playButton { get; set; }

    public Image? _playIcon { get; set; }

    public void Inject(AppSessionData? appSessionData, UIService ui, GameEntity tick, TimeSettings timeSettings, FastForwardFeature? feature, bool isTutorialSession, LocalizationService localizationService)
    {
        this.appSessionData = appSessionData;
        this.ui = ui;
        this.tick = tick;
        this.timeSettings = timeSettings;
        this.feature = feature;
        this.isTutorialSession = isTutorialSession;
        this.localizationService = localizationService;
    }

    public void Initialize()
    {
        // Ends the watches of an earlier call, so initializing again does not double them. Clear
        // leaves the collection usable, whereas the Dispose in OnRelease ends it for good.
        subscriptions.Clear();
        expandedValue = _panelButton.AnchoredPosition;
        _togglePause.isOn = _togglePlayFast.isOn = _togglePlaySuperFast.isOn = false;
        _togglePlaySuperFast.GameObject.SetActive(timeSettings.SuperFastEnable);
        _togglePause.OnClick = OnPauseButtonClick;
        _togglePlayFast.OnClick = OnPlayFastButtonClick;
        _togglePlaySuperFast.OnClick = OnPlaySuperFastButtonClick;
        // The click writes no scale itself: turning the toggles off sends false to their handlers,
        // and BackToNormal then sets the normal speed.
        _playButton?.OnClick.Subscribe(_ => _group.SetAllTogglesOff()).AddTo(subscriptions);
        // Overwrites whatever scale the tick had with the normal one, without a note. It comes
        // before the watch below, so the first value the watch sees is already the normal speed.
        OnPlayButtonClick(true, false);
        _notification.Hide();
        Observable.EveryValueChanged(tick, t => t.HasTimeScale ? t.TimeScale.Value : timeSettings.TimeScale)
            .Subscribe(UpdateToggleState)
            .AddTo(subscriptions);
        Observable.EveryValueChanged(ui, u => u.CurrentWindow)
            .Where(window => window is not null)
            .Subscribe(window =>
            {
                // Anything but the core window locks the controls, while a moment with no window
                // at all leaves them as they were.
                var onGameScreen = window is CoreWindow;
                _togglePause.interactable = _togglePlayFast.interactable = _togglePlaySuperFast.interactable = onGameScreen;
                if (_playButton is not null)
                    _playButton.Interactable = onGameScreen;
            })
            .AddTo(subscriptions);
    }

    public void OnPauseButtonClick(bool value)
    {
        // False arrives when pause is switched off, which means normal speed only if no other
        // toggle has taken over; BackToNormal checks that.
        if (value)
        {
            SetScale(0f);
            _notification.Show(_togglePause.GameObject.Transform as RectTransform).Text = localizationService.Localize("UI.TimeDashboard.Notification.Pause");
        }
        else
        {
            BackToNormal();
        }
    }

    public void OnPlayFastButtonClick(bool value) => OnSpeedToggle(value, timeSettings.timeScaleFastProduction, _togglePlayFast);

    public void OnPlaySuperFastButtonClick(bool value) => OnSpeedToggle(value, timeSettings.timeScaleSuperFastProduction, _togglePlaySuperFast);

    public void OnPlayButtonClick(bool value, bool hasNotification)
    {
        if (!value)
            return;
        SetScale(timeSettings.TimeScale);
        if (hasNotification)
            ShowSpeed(timeSettings.TimeScale, null);
    }

    /// <summary>The toggles mirror the scale; setting them this way runs no click handler.</summary>
    public void UpdateToggleState(float timeScale)
    {
        // Exact comparison works because the handlers write these same settings values. With fast
        // at 3 and super-fast at 6, a scale of 3 lights only fast, while a scale of 4 lights no
        // toggle and turns the play icon green.
        _togglePause.isOn = timeScale == 0f;
        _togglePlayFast.isOn = timeScale == timeSettings.timeScaleFastProduction;
        _togglePlaySuperFast.isOn = timeScale == timeSettings.timeScaleSuperFastProduction;
        if (_playIcon is not null)
            _playIcon.Color = _togglePause.isOn || _togglePlayFast.isOn || _togglePlaySuperFast.isOn ? Engine.UI.Kit.Theme.Quiet : Engine.UI.Kit.Theme.Green;
    }

    public void OnExpandButtonClick(bool isExpanded, float expandTime)
    {
        // Folding keeps the x position and raises the panel to half its height, so a panel 52 high
        // goes to y = 26.
        var target = isExpanded ? expandedValue : new Vector2(_panelButton.AnchoredPosition.X, _panelButton.Rect.Height / 2);
        tweenerExpand?.Kill();
        var tweens = Runtime.Current.Tweens;
        // The tween starts from the present position and alpha, so a fold reversed halfway turns
        // back from there without a jump. Both tweens are inserted at 0 and run together.
        var from = _panelButton.AnchoredPosition;
        var alpha = _canvasGroup.Alpha;
        tweenerExpand = tweens.Sequence()
            .Insert(0, tweens.FromTo(from, target, expandTime, p => _panelButton.AnchoredPosition = p))
            .Insert(0, tweens.FromTo(alpha, isExpanded ? 1f : 0f, expandTime, a => _canvasGroup.Alpha = a));
    }

    protected override void OnRelease() => subscriptions.Dispose();

    private void OnSpeedToggle(bool value, float scale, ToggleExtensions toggle)
    {
        if (value)
        {
            SetScale(scale);
            ShowSpeed(scale, toggle.GameObject.Transform as RectTransform);
        }
        else
        {
            BackToNormal();
        }
    }

    // A toggle switched off while another is on changes nothing: the other one's click does the work.
    private void BackToNormal()
    {
        // Without this check, fast switching off after pause came on would overwrite the pause's 0
        // with the normal scale.
        if (_group.AnyTogglesOn())
            return;
        SetScale(timeSettings.TimeScale);
        ShowSpeed(timeSettings.TimeScale, null);
    }

    /// <summary>
    /// The cast cuts off the fraction, so a scale of 2.5 is announced as 2. A null anchor hides the
    /// note's arrow, as normal speed has no toggle to point at.
    /// </summary>
    private void ShowSpeed(float scale, RectTransform? anchor) =>
        _notification.Show(anchor).Text = string.Format(CultureInfo.InvariantCulture, localizationService.Localize("UI.TimeDashboard.Notification.Speed"), (int)scale);

    /// <summary>
    /// Adds the time scale component on first use and changes its value after that, so callers need
    /// not know whether the tick has one yet.
    /// </summary>
    private void SetScale(float scale)
    {
        if (tick.HasTimeScale)
            tick.TimeScale.Value = scale;
        else
            tick.AddTimeScale(scale);
    }
}
