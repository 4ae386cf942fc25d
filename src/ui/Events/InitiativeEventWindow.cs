using System.Globalization;
using Kiro;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Projects;

namespace Verdance.UI.Events;

/// <summary>
/// A threat to a region that the player can answer: approve it for its price in initiative points, set it aside for later, or
/// ignore it and let the region take the damage. The window only marks the event; the rules settle it on their next pass.
/// </summary>
public sealed class InitiativeEventWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;
    private LocalizationService localizationService = null!;
    private GameEntity organization = null!;
    private GameEntity? initiativeEvent;

    public TextBlock TitleLabel { get; set; } = null!;

    public TextBlock DescriptionLabel { get; set; } = null!;

    public TextBlock InitiativeLabel { get; set; } = null!;

    public TextBlock ApproveLabel { get; set; } = null!;

    public TextBlock InitiativePointsLabel { get; set; } = null!;

    public TextBlock damageLabel { get; set; } = null!;

    public Image damageImage { get; set; } = null!;

    public Button ApproveButton { get; set; } = null!;

    public Button LaterButton { get; set; } = null!;

    public Button IgnoreButton { get; set; } = null!;

    public ColorSet colors { get; set; } = new();

    public GameEntity? InitiativeEvent => initiativeEvent;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService, GameEntity organization)
    {
        UI = ui;
        this.localizationService = localizationService;
        this.organization = organization;
    }

    public void Initialize()
    {
        // The threat is answered by one of its buttons, never dismissed by the back key.
        UI.RegisterNoHardwareBackButtonWindowM<InitiativeEventWindow>();
        ApproveButton.OnClick.Subscribe(_ => TryApproveInitiative()).AddTo(disposables.Lifecycle);
        IgnoreButton.OnClick.Subscribe(_ => IgnoreInitiative()).AddTo(disposables.Lifecycle);
        LaterButton.OnClick.Subscribe(_ => SetAsideInitiative()).AddTo(disposables.Lifecycle);
    }

    public override void HandleOptionalParameters(object[] parameters) => initiativeEvent = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        // An event that ran out between the tap and the showing has nothing left to offer: the window forgets the last
        // event it showed and goes at once, before it is ever drawn.
        if (!IsLive(out var e) || e.Settings<RegionSettings.InitiativeEventSettings>() is not { } settings)
        {
            TitleLabel.Text = DescriptionLabel.Text = InitiativeLabel.Text = ApproveLabel.Text = "";
            InitiativePointsLabel.Text = damageLabel.Text = "";
            damageImage.Sprite = null;
            if (ReferenceEquals(UI.CurrentWindow, this))
                UI.CloseCurrentWindow();
            return;
        }

        TitleLabel.Text = localizationService.Localize(settings.Title);
        DescriptionLabel.Text = localizationService.Localize(settings.IssueText);
        InitiativeLabel.Text = localizationService.Localize(settings.InitiativeText);
        ApproveLabel.Text = localizationService.Localize(settings.ActionText);
        InitiativePointsLabel.Text = "-" + Price(e).ToString(CultureInfo.InvariantCulture);

        if (e.HasEcoInfluences && e.EcoInfluences.List is { Count: > 0 } influences && influences[0] is { IsReserved: false } damage)
        {
            var points = damage.HasEcoPoints ? damage.EcoPoints.Value : 0f;
            damageLabel.Text = "-" + ((int)points).ToString(CultureInfo.InvariantCulture) + "%";
            damageLabel.Color = colors.Get(organization.InitiativePoints.Value - points >= 0 ? "Success:dark" : "Error:dark");
            var element = damage.Settings<EcoElementSettings>();
            damageImage.Sprite = element?.Sprite;
            damageImage.Color = element is { Color.A: > 0 } ? element.Color : Engine.UI.Kit.Theme.Danger;
        }
    }

    /// <summary>Approves the event when the organisation can pay for it; otherwise offers the missing points.</summary>
    public void TryApproveInitiative()
    {
        if (!IsLive(out var e))
        {
            UI.CloseCurrentWindow();
            return;
        }

        var difference = organization.InitiativePoints.Value - Price(e);
        if (difference < 0)
        {
            UI.RequestPoints(difference);
            return;
        }

        if (!e.IsApproved)
            e.IsApproved = true;
        Leave();
    }

    public void IgnoreInitiative() => Leave();

    /// <summary>Leaves the event on the map unanswered, to be opened again.</summary>
    public void SetAsideInitiative() => UI.CloseCurrentWindow();

    /// <summary>Marks the event answered and closes; an event that ran out while the window was open is simply left.</summary>
    public void Leave()
    {
        if (IsLive(out var e) && !e.IsWatched)
            e.IsWatched = true;
        UI.CloseCurrentWindow();
    }

    public void Hide() => UI.CloseCurrentWindow();

    private static int Price(GameEntity e) => e.HasInitiativePoints ? e.InitiativePoints.Value : 0;

    private bool IsLive(out GameEntity e)
    {
        e = initiativeEvent!;
        return initiativeEvent is { IsReserved: false };
    }
}
