/*
 * Writes the incident hint of the lose screen by putting the incident's title, coloured and
 * resized, into a localised sentence. EndOfGameTemplates.GameOver supplies the text block, root
 * and styling; GameOverWindow.ShowHint picks the incident, calls SetActive and injects it.
 * Initialize reads what Construct stored, so injection has to come first.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.EndOfGame;

/// <summary>The lose screen's advice for a player who never solved an incident: it names the one that did most harm.</summary>
public sealed class GameOverIcidentHintWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localizationService = null!;
    private GameEntity ecoIncedent = null!;

    public TextBlock Text { get; set; } = null!;

    /// <summary>Hidden until the hint applies.</summary>
    public GameObject Root { get; set; } = null!;

    public Color incidentNameColor { get; set; } = Color.White;

    /// <summary>A rich-text size.</summary>
    public int incidentNameSize { get; set; } = 17;

    [Inject]
    public void Construct(LocalizationService localizationService, GameEntity ecoIncedent)
    {
        this.localizationService = localizationService;
        this.ecoIncedent = ecoIncedent;
    }

    public void SetActive() => Root.SetActive(true);

    public void Initialize()
    {
        var settings = ecoIncedent.HasSettings ? ecoIncedent.Settings<EcoIncidentSettings>() : null;
        // The title depends on the incident's rank, and a missing rank counts as 0. Absent
        // settings or an empty level list skip the lookup altogether.
        var title = settings is null || settings.Levels.Count == 0 ? "" : settings.GetLelelData(ecoIncedent.HasRank ? ecoIncedent.Rank.Value : 0).Title;
        // The name is localised before the tags go round it, so the lookup sees the bare key.
        var name = localizationService.Localize(title).WrapWithColorTag(incidentNameColor).WrapWithResizeTag(incidentNameSize);
        Text.Text = localizationService.Localize("Results.Window.Lose.IncidentHint", ("<IncidentName>", name));
        localizationService.UpdateFontAsset(Text);
    }
}
