using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Platform.Sound;
using Verdance.UI.Framework;

namespace Verdance.UI.Incidents;

/// <summary>
/// What an eco incident is: its icon, the elements it harms, its rank's title and description and the problem it grows from,
/// with one of its sounds. It reads the incident once per showing and changes nothing.
/// </summary>
public sealed class EcoIncidentWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localizationService = null!;
    private SoundService? soundService;
    private IncidentsAudioSource? incidentsAudioSource;
    private GameEntity? ecoIncident;

    public Image imgIncidentIcon { get; set; } = null!;

    public Image[] imgIncidentElements { get; set; } = [];

    public Image imgIncidentEcoProblem { get; set; } = null!;

    /// <summary>The problem's caption, picture and name, hidden for an incident that names no problem.</summary>
    public GameObject ecoProblemSection { get; set; } = null!;

    /// <summary>The problem's name beside its picture.</summary>
    public TextBlock textIncidentEcoProblem { get; set; } = null!;

    public TextBlock textIncidentTitle { get; set; } = null!;

    public TextBlock textIncidentDescription { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public GameEntity? EcoIncident => ecoIncident;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService,
        [Inject(Optional = true)] SoundService? soundService, [Inject(Optional = true)] IncidentsAudioSource? incidentsAudioSource)
    {
        this.ui = ui;
        this.localizationService = localizationService;
        this.soundService = soundService;
        this.incidentsAudioSource = incidentsAudioSource;
    }

    public void Initialize() => closeButton.OnClick.Subscribe(_ => ui.CloseCurrentWindow()).AddTo(disposables.Lifecycle);

    public override void HandleOptionalParameters(object[] parameters) => ecoIncident = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        // An incident solved between the tap and the showing has nothing left to describe: the card forgets the last
        // incident it showed and goes at once, before it is ever drawn.
        if (ecoIncident is not { IsReserved: false } incident || incident.Settings<EcoIncidentSettings>() is not { } settings)
        {
            Clear();
            if (ReferenceEquals(ui.CurrentWindow, this))
                ui.CloseCurrentWindow();
            return;
        }

        var level = settings.GetLelelData(incident.HasRank ? incident.Rank.Value : 0);
        imgIncidentIcon.Sprite = settings.Icon;
        for (var i = 0; i < imgIncidentElements.Length; i++)
        {
            var shown = i < settings.Influeces.Count;
            ElementSlots.Slot(imgIncidentElements[i]).SetActive(shown);
            if (shown)
                ElementSlots.Show(imgIncidentElements[i], settings.Influeces[i].Element);
        }

        textIncidentTitle.Text = localizationService.Localize(level.Title);
        textIncidentDescription.Text = localizationService.Localize(level.Description);
        var problem = incident.HasEcoProblems && incident.EcoProblems.List is { Count: > 0 } problems
            ? ProblemSettings(problems[0])
            : null;
        imgIncidentEcoProblem.Sprite = problem?.Sprite;
        ecoProblemSection.SetActive(problem is not null);
        textIncidentEcoProblem.Text = problem is null ? "" : localizationService.Localize(problem.Title.Length > 0 ? problem.Title : "EcoProblem." + problem.Name);
        if (settings.AudioClip is { } clip)
            soundService?.PlaySound(clip, incidentsAudioSource?.Value);
    }

    private void Clear()
    {
        imgIncidentIcon.Sprite = null;
        foreach (var slot in imgIncidentElements)
            ElementSlots.Slot(slot).SetActive(false);
        textIncidentTitle.Text = textIncidentDescription.Text = textIncidentEcoProblem.Text = "";
        imgIncidentEcoProblem.Sprite = null;
        ecoProblemSection.SetActive(false);
    }

    /// <summary>Does nothing; kept for templates that bind a control to it.</summary>
    public void OnButtonClick()
    {
    }

    private static EcoProblemSettings? ProblemSettings(GameEntity problem) =>
        problem.IsReserved || !problem.HasSettings ? null
        : problem.Settings.Value switch
        {
            EcoProblem { Settings: { } settings } => settings,
            EcoProblemSettings settings => settings,
            _ => null,
        };
}
