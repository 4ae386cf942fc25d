using System.Globalization;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Incidents;

/// <summary>
/// What a volunteer squad is: its project's picture, title and description, the elements it is raising, what it is doing now
/// (followed while the window is open) and how far it is infected.
/// </summary>
public sealed class EcoUnitWindow : WindowPresenter, KiroEcs.Iinitializable
{
    /// <summary>The infection bar's width when the squad is fully infected, in canvas units.</summary>
    public const float InfectionBarWidth = 270f;

    /// <summary>The card's height with its lower sections, and without them when the squad raises nothing and is healthy.</summary>
    public const float FullHeight = 328f, CompactHeight = 220f;

    private UIService ui = null!;
    private LocalizationService localizationService = null!;
    private GameEntity? ecoUnit;

    public Image imgUnitIcon { get; set; } = null!;

    public Image[] imgUnitElements { get; set; } = [];

    public TextBlock textUnitTitle { get; set; } = null!;

    public TextBlock textUnitDescription { get; set; } = null!;

    public TextBlock textUnitState { get; set; } = null!;

    public TextBlock increaseElementLabel { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public GameObject infectionFoldout { get; set; } = null!;

    public RectTransform infectionProgressBar { get; set; } = null!;

    /// <summary>The infection in percent beside the bar's caption.</summary>
    public TextBlock? textInfection { get; set; }

    /// <summary>The line over the lower sections, which goes with them.</summary>
    public GameObject? lowerRule { get; set; }

    public GameEntity? EcoUnit => ecoUnit;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService)
    {
        this.ui = ui;
        this.localizationService = localizationService;
    }

    public void Initialize() => closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);

    public override void HandleOptionalParameters(object[] parameters) => ecoUnit = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        // A squad disbanded between the tap and the showing has nothing left to show: the window forgets the last squad it
        // showed and goes at once, before it is ever drawn.
        if (ecoUnit is not { IsReserved: false } unit)
        {
            imgUnitIcon.Sprite = null;
            foreach (var slot in imgUnitElements)
                ElementSlots.Slot(slot).SetActive(false);
            textUnitTitle.Text = textUnitDescription.Text = textUnitState.Text = increaseElementLabel.Text = "";
            if (textInfection is not null)
                textInfection.Text = "";
            if (ReferenceEquals(ui.CurrentWindow, this))
                ui.CloseCurrentWindow();
            return;
        }

        var settings = unit.Settings<EcoProjectSettings>();
        imgUnitIcon.Sprite = settings?.Illustration ?? settings?.NodeSprite;

        var influences = unit.HasEcoInfluences ? unit.EcoInfluences.List : null;
        var active = 0;
        if (influences is not null)
        {
            foreach (var influence in influences)
            {
                if (influence.IsReserved || !influence.IsActive)
                    continue;
                if (active < imgUnitElements.Length)
                    ElementSlots.Show(imgUnitElements[active], influence.Settings<EcoElementSettings>());
                active++;
            }
        }

        increaseElementLabel.GameObject.Transform.Parent!.GameObject.SetActive(active > 0);
        for (var i = 0; i < imgUnitElements.Length; i++)
            ElementSlots.Slot(imgUnitElements[i]).SetActive(i < active);

        textUnitTitle.Text = settings is null ? "" : localizationService.Localize(settings.Title);
        textUnitDescription.Text = settings is null ? "" : localizationService.Localize(settings.Description);

        // A squad that disbands while the window is open keeps its last line: the watch ends with it instead of reading a
        // destroyed entity every frame.
        Observable.EveryValueChanged(unit, u => u.IsReserved || !u.HasEcoUnitState ? (UnitState?)null : u.EcoUnitState.Value)
            .Where(state => state is not null)
            .Subscribe(state => textUnitState.Text = localizationService.Localize(StateKey(unit, state!.Value)))
            .AddTo(disposables.Visibility);

        var infection = unit.HasInfectionProgress ? unit.InfectionProgress.Value : 0f;
        infectionFoldout.SetActive(infection > 0f);
        infectionProgressBar.SizeDelta = new(Math.Clamp(infection, 0f, 1f) * InfectionBarWidth, infectionProgressBar.SizeDelta.Y);
        if (textInfection is not null)
            textInfection.Text = ((int)MathF.Round(infection * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

        // A healthy squad that raises nothing has no lower half to show: the card closes up under its texts.
        var compact = active == 0 && infection <= 0f;
        lowerRule?.SetActive(!compact);
        if (Content is { } card)
            card.SizeDelta = new(card.SizeDelta.X, compact ? CompactHeight : FullHeight);
    }

    /// <summary>An idle squad whose first influence applies is healing its region rather than waiting.</summary>
    public static string StateKey(GameEntity unit, UnitState state)
    {
        var suffix = state.ToString();
        if (state == UnitState.Idle && unit.HasEcoInfluences && unit.EcoInfluences.List is { Count: > 0 } list && list[0] is { IsReserved: false, IsActive: true })
            suffix += "Heal";
        return "UI.UnitStates." + suffix;
    }
}
