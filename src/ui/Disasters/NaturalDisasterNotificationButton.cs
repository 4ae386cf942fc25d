using System.Globalization;
using Kiro;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Projects;

namespace Verdance.UI.Disasters;

/// <summary>
/// One preparation for an announced disaster and its price. Chosen with enough points it writes the choice on the disaster,
/// which the rules then pay for; short of points it offers the missing ones instead.
/// </summary>
public sealed class NaturalDisasterNotificationButton : Behaviour
{
    private LocalizationService localizationService = null!;
    private UIService uiService = null!;
    private GameEntity organization = null!;
    private IDisposable? click;
    private GameEntity? _disaster;
    private PreparationStatus _status = PreparationStatus.None;
    private DisasterResultSetting _resultSettings = new();

    public Button _button { get; set; } = null!;

    public TextBlock label { get; set; } = null!;

    public TextBlock _costText { get; set; } = null!;

    public ColorSet colors { get; set; } = new();

    /// <summary>Raised after a choice the organisation could afford has been written on the disaster.</summary>
    public event Action? Clicked;

    public PreparationStatus Status => _status;

    /// <summary>The organisation's points after paying; negative by the points missing.</summary>
    public int Difference => organization.InitiativePoints.Value - _resultSettings.Cost;

    public void Inject(LocalizationService localizationService, UIService uiService, LocalizationSettings? localizationSettings, GameEntity organization)
    {
        this.localizationService = localizationService;
        this.uiService = uiService;
        this.organization = organization;
    }

    public void Initialize(GameEntity disaster, PreparationStatus status, NaturalDisasterSettings settings, DisasterResultSetting resultSettings)
    {
        _disaster = disaster;
        _status = status;
        _resultSettings = resultSettings;
        click?.Dispose();
        click = _button.OnClick.Subscribe(_ => OnClickCost());
        var cost = resultSettings.Cost;
        _costText.Text = (cost > 0 ? "-" : "+") + Math.Abs(cost).ToString(CultureInfo.InvariantCulture);
        _costText.Color = GetCostColor();
    }

    /// <summary>A gain reads green, an affordable price black, and one beyond the organisation's points red.</summary>
    public Color GetCostColor() =>
        _resultSettings.Cost < 0 ? colors.Get("Success:dark")
        : Difference >= 0 ? new Color(0, 0, 0, 1)
        : colors.Get("Error:dark");

    public void OnClickCost()
    {
        if (Difference >= 0)
            OnClickSuccess();
        else
            uiService.RequestPoints(Difference);
    }

    public void OnClickSuccess()
    {
        // A disaster whose announcement ran out while the window was open takes no choice any more.
        if (_disaster is not { IsReserved: false } disaster)
            return;
        disaster.DisasterPreparationStatus.Value = _status;
        disaster.InitiativePoints.Value = _resultSettings.Cost;
        Clicked?.Invoke();
    }

    /// <summary>Does nothing: a preparation is never granted for an advert.</summary>
    public void OnClickAds()
    {
    }

    protected override void OnRelease() => click?.Dispose();
}
