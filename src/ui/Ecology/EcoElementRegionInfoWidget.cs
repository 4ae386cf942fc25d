/*
 * Shows how one eco element fares in a region. Construct stores the services, the element and its
 * problems; Initialize then writes the yearly change and the problem list once, and hands the
 * element to the nested bar and optional sign widgets. The bar goes on following the element
 * afterwards, but the texts written here do not.
 */
using System.Globalization;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Texts;
using Verdance.UI.Views;

namespace Verdance.UI.Ecology;

/// <summary>An eco element in one region: its bar, its change per year, and the region's problems that wear it down.</summary>
public sealed class EcoElementRegionInfoWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localization = null!;
    private TimeSettings time = null!;
    private CoreUIFactory factory = null!;
    private GameEntity? element;
    private IReadOnlyList<EcoProblemSettings> problems = [];

    public TextBlock ecoElementValueDescription { get; set; } = null!;

    public TextBlock effectedEcoProblemsTitle { get; set; } = null!;

    public TextBlock effectedEcoProblemsDescription { get; set; } = null!;

    public EcoElementWidget ecoElementWidget { get; set; } = null!;

    public EcoElementSignWidget? signWidget { get; set; }

    public Color noDynamicColor { get; set; } = Theme.Quiet;

    public Color accendingColor { get; set; } = Theme.Green;

    public Color descendingColor { get; set; } = Theme.Danger;

    [Inject]
    public void Construct(LocalizationService localization, TimeSettings time, CoreUIFactory factory,
        [Inject(Optional = true)] GameEntity? element, [Inject(Optional = true)] List<EcoProblemSettings>? problems)
    {
        this.localization = localization;
        this.time = time;
        this.factory = factory;
        this.element = element;
        // A missing list becomes an empty one, so Initialize can count it without a null check.
        this.problems = problems ?? [];
    }

    public void Initialize()
    {
        if (element is null)
            return;
        // Difference is a change per tick, scaled here to a year: 0.05 with 12 ticks in a year
        // gives 0.6, shown as "+0.6%". An element without the component counts as unchanged.
        var perYear = (element.HasDifference ? element.Difference.Value : 0f) * time.TicksInYear;
        // Only a rise needs its sign added, since formatting a negative number already writes the
        // minus.
        var value = (perYear > 0 ? "+" : "") + perYear.ToString("0.0", CultureInfo.InvariantCulture) + "%";
        var color = perYear == 0 ? noDynamicColor : perYear > 0 ? accendingColor : descendingColor;
        ecoElementValueDescription.Text = RichTextTagExtensions.WrapWithColorTag("( " + localization.Localize("UI.PerYear", ("<Value>", value)) + " )", color);
        // The leading space keeps the names apart from the title before them.
        effectedEcoProblemsDescription.Text = problems.Count == 0 ? "" : " " + string.Join(", ", problems.Select(p => localization.Title(p)));
        effectedEcoProblemsTitle.GameObject.SetActive(problems.Count > 0);
        effectedEcoProblemsDescription.GameObject.SetActive(problems.Count > 0);
        // Injection must come first: DisplayEcoElement relies on the settings and localization
        // that the bar widget receives in its Construct.
        factory.InjectWidget(ecoElementWidget);
        ecoElementWidget.DisplayEcoElement(element);
        if (signWidget is not null)
            factory.InjectWidget(signWidget, element);
    }
}
