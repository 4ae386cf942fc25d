using System.Globalization;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Ecology;
using Verdance.UI.Core;
using Verdance.UI.Framework;

namespace Verdance.UI.Ecology;

/// <summary>
/// One eco problem of a region as it stands now: its sign and name on the colour of its strength (a weak problem at the
/// healthy end), a bar of its strength and, once it may count as won, a mark when it is all but resolved.
/// </summary>
public sealed class EcoProblemItem : PanelPresenter, KiroEcs.Iinitializable
{
    /// <summary>A problem below this intensity (0 to 1) is all but resolved.</summary>
    public const float ResolvedIntensity = 0.1f;

    private LocalizationService localization = null!;
    private EcoStateSettings ecoStateSettings = null!;
    private TimeSettings timeSettings = null!;
    private Gradient gradient = EcoStateGradient.Default;
    private GameEntity? problem;
    private GameEntity? tick;

    public TextBlock title { get; set; } = null!;

    public RoundedRect? background { get; set; }

    /// <summary>The item keeps its template's colour rather than the problem's strength.</summary>
    public bool isConstantColor { get; set; }

    public Image sign { get; set; } = null!;

    public Image? progress { get; set; }

    public GameObject? resolveCheckmark { get; set; }

    /// <summary>The strength as a number beside its bar, so that it reads without its colour.</summary>
    public TextBlock? valueLabel { get; set; }

    /// <summary>The problem's strength as last shown, 0 to 1 of the strongest the interface shows.</summary>
    public float Strength { get; private set; }

    public GameEntity? Problem => problem;

    [Inject]
    public void Construct(LocalizationService localization, EcoStateSettings ecoStateSettings, TimeSettings timeSettings,
        [Inject(Optional = true)] GameEntity? problem, [Inject(Optional = true)] GameEntity? tick, [Inject(Optional = true)] CoreUISettings? uiSettings)
    {
        gradient = EcoStateGradient.Of(uiSettings);
        this.localization = localization;
        this.ecoStateSettings = ecoStateSettings;
        this.timeSettings = timeSettings;
        this.problem = problem;
        this.tick = tick;
    }

    public void Initialize()
    {
        if (problem?.ProblemSettings() is not { } settings || tick is null)
            return;
        var max = ecoStateSettings.MaxEcoProblemResultIntensity > 0 ? ecoStateSettings.MaxEcoProblemResultIntensity : 1f;
        Strength = problem.GetProblemResultInfluence(tick.TickID.Value) / max;
        title.Text = localization.Title(settings);
        var color = EcoStateGradient.Evaluate(gradient, 1 - Strength);
        if (!isConstantColor && background is not null)
            background.Color = color.WithAlpha(0.28f);
        if (progress is not null)
        {
            progress.FillAmount = Math.Clamp(Strength, 0f, 1f);
            progress.Color = color;
            // The year is the calendar's: the winning minimum counts years since the session's start.
            resolveCheckmark?.SetActive(problem.Intensity.Value < ResolvedIntensity && tick.YearID.Value - timeSettings.StartYear >= timeSettings.MinYearsToWin);
        }

        if (valueLabel is not null)
        {
            valueLabel.Text = ((int)MathF.Round(Math.Clamp(Strength, 0f, 1f) * 100)).ToString(CultureInfo.InvariantCulture) + "%";
            valueLabel.Color = color;
        }

        sign.Sprite = EcoTexts.Sprite(settings);
        sign.Color = color;
    }
}
