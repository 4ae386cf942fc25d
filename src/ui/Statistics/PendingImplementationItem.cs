/*
 * Paints one implementation entity onto a panel in a single pass. Construct keeps what the
 * container injects, and Initialize reads the entity once and sets sprite, title, colours, fill
 * and marks. Nothing here subscribes to the entity, so later progress shows only after another
 * Initialize or on a new item. The closed state of the region is applied last because it overrides
 * what the progress has set.
 */
using Kiro;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Regions;
using Verdance.UI.Framework;

namespace Verdance.UI.Statistics;

/// <summary>
/// A project being implemented in a region: its sign on its direction's colour, how far it has come, a check once done and
/// a pause mark while a disaster has closed the region.
/// </summary>
public sealed class PendingImplementationItem : PanelPresenter, Iinitializable
{
    private RegionService regionService = null!;
    private LocalizationService? localization;
    private ColorSet? colors;
    private GameEntity? implementation;

    public Image progressImage { get; set; } = null!;

    public Image projectSign { get; set; } = null!;

    public Graphic background { get; set; } = null!;

    public GameObject checkmark { get; set; } = null!;

    public GameObject pauseMark { get; set; } = null!;

    public TextBlock? title { get; set; }

    public Color disabledProgress { get; set; } = new(0.6f, 0.65f, 0.68f, 0.8f);

    public Color disabledBackground { get; set; } = new(0.35f, 0.4f, 0.43f, 0.5f);

    public GameEntity? Implementation => implementation;

    [Inject]
    public void Construct(RegionService regionService, [Inject(Optional = true)] LocalizationService? localization,
        [Inject(Optional = true)] ColorSet? colors, [Inject(Optional = true)] GameEntity? implementation)
    {
        this.regionService = regionService;
        this.localization = localization;
        this.colors = colors;
        this.implementation = implementation;
    }

    public void Initialize()
    {
        // Without a target project that carries EcoProjectSettings no view is touched, so the
        // panel keeps the look it was built with.
        if (implementation is not { HasTarget: true } || implementation.Target.Value is not { } project || project.Settings<EcoProjectSettings>() is not { } settings)
            return;
        projectSign.Sprite = settings.NodeSprite;
        if (title is not null && localization is not null)
            title.Text = localization.Localize(settings.title);
        // The theme's colour for the direction stands in when no ColorSet was injected.
        var color = colors?.Get(settings.Direction.ToString()) ?? Engine.UI.Kit.Theme.Direction(settings.Direction.ToString());
        background.Color = color.WithAlpha(0.22f);
        var progress = implementation.HasProgress ? implementation.Progress.Value : 0f;
        pauseMark.SetActive(false);
        checkmark.SetActive(progress >= 1);
        progressImage.FillAmount = Math.Clamp(progress, 0f, 1f);
        // The alpha tells running from done: an opaque colour gives 1 - 0.6 = 0.4 while running,
        // and 1 + 1 clamped to 1 once done.
        progressImage.Color = color.WithAlpha(Math.Clamp(color.A + (progress >= 1 ? 1f : -0.6f), 0f, 1f));
        // Has to follow the lines above: a finished project in a closed region loses its check and
        // shows the pause mark, but keeps its fill amount.
        if (regionService.Get(implementation.RegionName.Value!) is { IsClosed: true })
        {
            pauseMark.SetActive(true);
            checkmark.SetActive(false);
            progressImage.Color = disabledProgress;
            background.Color = disabledBackground;
        }
    }
}
