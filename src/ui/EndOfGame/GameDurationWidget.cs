using System.Globalization;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.EndOfGame;

/// <summary>
/// The line under a finished session: the year it ended in, large, and how long it lasted. It counts 30 ticks a year and
/// 2.5 a month whatever the clock's settings, as the game's calendar does.
/// </summary>
public sealed class GameDurationWidget : PanelPresenter, KiroEcs.Iinitializable
{
    public const int TicksInYear = 30;
    public const float TicksInMonth = 2.5f;

    private LocalizationService localizationService = null!;
    private GameEntity tick = null!;

    public TextBlock durationText { get; set; } = null!;

    public Color yearColor { get; set; } = Color.White;

    [Inject]
    public void Construct(LocalizationService localizationService, GameEntity tick)
    {
        this.localizationService = localizationService;
        this.tick = tick;
    }

    public void Initialize()
    {
        var (years, months) = Duration(tick.TickID.Value);
        var year = tick.YearID.Value.ToString(CultureInfo.InvariantCulture).WrapWithResizeTag(55).WrapWithColorTag(yearColor);
        durationText.Text = localizationService.Localize("UI.GameDuration",
            ("<Year>", year),
            ("<Years>", years.ToString(CultureInfo.InvariantCulture)),
            ("<Months>", months.ToString(CultureInfo.InvariantCulture)));
        localizationService.UpdateFontAsset(durationText);
    }

    /// <summary>Whole years and whole months of the remainder.</summary>
    public static (int Years, int Months) Duration(int ticks) => (ticks / TicksInYear, (int)(ticks % TicksInYear / TicksInMonth));
}
