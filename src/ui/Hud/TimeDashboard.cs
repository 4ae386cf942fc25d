/*
 * Runs the clock of the game screen by watching the tick entity for the year and the time within
 * it, and by folding or unfolding the speed panel. Construct must come before Initialize, which
 * passes the dependencies on to TimeDashboardButtons, starts it, and then sets up the watches.
 * Clicks, popups and the fast-forward feature all change the fold through OnExpandButtonClick,
 * which keeps isExpanded and leaves the movement to the buttons. The watches belong to the
 * widget's lifecycle, not to its visibility.
 */
using System.Globalization;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Hud;

/// <summary>
/// The game screen's clock: the year and how far it has run, and the speed panel, which folds away and unfolds by itself
/// when a popup comes up while fast-forward is available, and when fast-forward becomes available.
/// </summary>
public sealed class TimeDashboard : PanelPresenter, KiroEcs.Iinitializable
{
    private const float ExpandTime = 0.5f;
    private LocalizationService localizationService = null!;
    private AppSessionData? appSessionData;
    private UIService ui = null!;
    private GameEntity tick = null!;
    private TimeSettings timeSettings = null!;
    private FastForwardFeature? feature;
    private bool isTutorialSession;
    /// <summary>
    /// Starts false, so the first accepted call to OnExpandButtonClick unfolds the panel.
    /// </summary>
    private bool isExpanded;

    public TextBlock _textTime { get; set; } = null!;

    public TimeDashboardButtons _toggles { get; set; } = null!;

    public Button _btnExpand { get; set; } = null!;

    public Image yearProgressImg { get; set; } = null!;

    public bool IsExpanded => isExpanded;

    [Inject]
    public void Construct(LocalizationService localizationService, UIService ui, TimeSettings timeSettings, GameEntity tick, bool isTutorialSession,
        [Inject(Optional = true)] AppSessionData? appSessionData, [Inject(Optional = true)] FastForwardFeature? feature)
    {
        this.localizationService = localizationService;
        this.ui = ui;
        this.timeSettings = timeSettings;
        this.tick = tick;
        this.isTutorialSession = isTutorialSession;
        this.appSessionData = appSessionData;
        this.feature = feature;
    }

    public void Initialize()
    {
        var life = disposables.Lifecycle;
        // The buttons' Initialize reads the settings, the tick and the UI service, so this call
        // has to come first.
        _toggles.Inject(appSessionData, ui, tick, timeSettings, feature, isTutorialSession, localizationService);
        _toggles.Initialize();
        _btnExpand.OnClick.Subscribe(_ => OnExpandButtonClick()).AddTo(life);
        // int.MinValue stands for a tick without a year and is filtered out, so ShowYear runs only
        // once there is a year to read.
        Observable.EveryValueChanged(tick, t => t.HasYearID ? t.YearID.Value : int.MinValue)
            .Where(year => year != int.MinValue)
            .Subscribe(_ => ShowYear())
            .AddTo(life);
        localizationService.LocalizationChange.Subscribe(OnChangedLocalization).AddTo(life);
        // Skip(1) drops the window already open at the start. Null windows are dropped before the
        // comparison, so popup, none, popup counts as a single popup and unfolds nothing the
        // second time.
        Observable.EveryValueChanged(ui, u => u.CurrentWindow)
            .Skip(1)
            .Where(window => window is not null)
            .Select(window => window!.WindowType == WindowTypes.Popup)
            .DistinctUntilChanged()
            .Subscribe(popup =>
            {
                if (popup && !isExpanded && !isTutorialSession)
                    OnExpandButtonClick();
            })
            .AddTo(life);
        Observable.EveryUpdate().Subscribe(_ => FillYearProgress()).AddTo(life);
        if (feature is not null)
        {
            // Fast-forward switched on later (the tutorial teaches time, or ends) shows the speed buttons it brings, as it
            // would had it been on from the start: a folded panel leaves only the year, with nothing to say it unfolds.
            feature.Enabled.Skip(1).Subscribe(on =>
            {
                // Set before the call below, which does nothing while the button is not
                // interactable. Switching the feature off only locks the button: the panel keeps
                // the fold it had.
                _btnExpand.Interactable = on;
                if (on && !isExpanded)
                    OnExpandButtonClick();
            }).AddTo(life);
            _btnExpand.Interactable = feature.Enabled.Value;
        }
        // Without a feature the comparison is null != false, which is true, so the panel unfolds;
        // it stays folded at the start only when the feature exists and is off.
        if (feature?.Enabled.Value != false)
            OnExpandButtonClick();
    }

    public void OnExpandButtonClick()
    {
        if (!_btnExpand.Interactable)
            return;
        // This flips the state rather than setting it, so callers that only want to unfold check
        // isExpanded first.
        isExpanded = !isExpanded;
        _toggles.OnExpandButtonClick(isExpanded, ExpandTime);
    }

    public void OnChangedLocalization(string language)
    {
        if (tick.HasYearID)
            ShowYear();
    }

    /// <summary>
    /// Reads YearID without a check; both callers make sure that the tick has one.
    /// </summary>
    private void ShowYear() => _textTime.Text = tick.YearID.Value.ToString(CultureInfo.InvariantCulture) + " " + localizationService.Localize("UI.Year");

    private void FillYearProgress()
    {
        if (!tick.HasCurrentTime || !tick.HasLocalTickID || timeSettings.TicksInYear <= 0)
            return;
        // The part of the current tick that has run is added to the ticks already counted. With a
        // current time of 0.5, a tick duration of 2, a local tick of 3 and 10 ticks in the year,
        // the fill is (0.25 + 3) / 10 = 0.325.
        yearProgressImg.FillAmount = (tick.CurrentTime.Value / timeSettings.TickDuration + tick.LocalTickID.Value) / timeSettings.TicksInYear;
    }
}
