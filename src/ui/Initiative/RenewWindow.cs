using System.Globalization;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Projects;
using Verdance.UI.Framework;

namespace Verdance.UI.Initiative;

/// <summary>
/// Asks whether an expired consumable project is paid for another year or ended. It names the project in the player's
/// language and shows what a renewal really costs: the yearly consumption, not the purchase price. It must be answered, so
/// the back key leaves it open; a renewal the points do not cover opens the packs window with the shortfall, over it.
/// </summary>
public sealed class RenewWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService UI = null!;
    private EcoProjectService ecoProjectService = null!;
    private LocalizationService localizationService = null!;
    private GameEntity? project;

    public TextBlock InitiativePointsLabel { get; set; } = null!;

    public TextBlock Title { get; set; } = null!;

    public TextBlock TextLabel { get; set; } = null!;

    public Image? projectIcon { get; set; }

    public Button renewButton { get; set; } = null!;

    public Button deactivateButton { get; set; } = null!;

    /// <summary>The project being asked about in this showing.</summary>
    public GameEntity? Project => project;

    /// <summary>Runs once the question about the project is answered and the window has closed.</summary>
    public event Action<GameEntity>? Answered;

    [Inject]
    public void Construct(UIService ui, EcoProjectService ecoProjectService, LocalizationService localizationService)
    {
        UI = ui;
        this.ecoProjectService = ecoProjectService;
        this.localizationService = localizationService;
    }

    public void Initialize()
    {
        UI.RegisterNoHardwareBackButtonWindowM<RenewWindow>();
        renewButton.OnClick.Subscribe(_ => RenewProject()).AddTo(disposables.Lifecycle);
        deactivateButton.OnClick.Subscribe(_ => DeactivateProject()).AddTo(disposables.Lifecycle);
    }

    public override void HandleOptionalParameters(object[] parameters) => project = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        if (project is null)
            return;
        var settings = project.Settings<EcoProjectSettings>();
        localizationService.LocalizeText(TextLabel, settings?.PaymentText ?? "");
        localizationService.LocalizeText(Title, project.HasTitle ? project.Title.Value ?? "" : "");
        if (projectIcon is not null && project.HasSprite && project.Sprite.Value is { } sprite)
            projectIcon.Sprite = sprite;

        // The price is what a renewal charges.
        var shown = project;
        Observable.EveryValueChanged(shown, p => p.HasConsumption ? p.Consumption.Value : 0)
            .Subscribe(price => InitiativePointsLabel.Text = price.ToString(CultureInfo.InvariantCulture))
            .AddTo(disposables.Visibility);
    }

    public void RenewProject()
    {
        if (project is null)
            return;
        if (!ecoProjectService.CanRenewConsumable(project))
        {
            var balance = OwnerPoints(project) - project.Consumption.Value;
            UI.DisplayWindow<InitiativePacksWindow>(w => w.SetRequirements(balance));
            return;
        }

        ecoProjectService.RenewConsumable(project);
        Close();
    }

    public void DeactivateProject()
    {
        if (project is null)
            return;
        ecoProjectService.DeactivateConsumable(project);
        Close();
    }

    private static int OwnerPoints(GameEntity project) =>
        project.HasOwner && project.Owner.Value is { HasInitiativePoints: true } owner ? owner.InitiativePoints.Value : 0;

    private void Close()
    {
        var answered = project!;
        project = null;
        UI.CloseCurrentWindow();
        Answered?.Invoke(answered);
    }
}
