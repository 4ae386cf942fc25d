using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.EndOfGame;

/// <summary>One of the problems that weighed most in a lost session: its place, icon, name and its weight beside the worst.</summary>
public sealed class GameOverProblemRow : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localizationService = null!;
    private GameEntity problem = null!;
    private int place;
    private float share;

    public TextBlock placeText { get; set; } = null!;

    public TextBlock nameText { get; set; } = null!;

    public Image icon { get; set; } = null!;

    public Image bar { get; set; } = null!;

    /// <summary>The problem, its place from 1, and its weight as a share (0 to 1) of the heaviest problem's.</summary>
    [Inject]
    public void Construct(LocalizationService localizationService, GameEntity problem, int place, float share)
    {
        this.localizationService = localizationService;
        this.problem = problem;
        this.place = place;
        this.share = share;
    }

    public void Initialize()
    {
        var settings = problem.HasSettings ? problem.Settings<EcoProblem>()?.Settings : null;
        placeText.Text = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (settings?.Sprite is { } sprite)
            icon.Sprite = sprite;
        var key = settings is null ? "" : settings.Title.Length > 0 ? settings.Title : "EcoProblem." + settings.Name;
        localizationService.LocalizeText(nameText, key);
        bar.FillAmount = Math.Clamp(share, 0.05f, 1f);
    }
}
