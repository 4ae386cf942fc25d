/*
 * Fills the collapse warning from the region passed as the first window parameter. The region is
 * kept in a field until OnShow reads its lowest eco element and sets the icon and the sentence
 * from it. Both buttons close through the same handler. The buttons must be assigned before
 * Initialize, which subscribes to them at once.
 */
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Ecology;
using Verdance.UI.Framework;
using Verdance.UI.Texts;

namespace Verdance.UI.Windows;

/// <summary>Warns that a region has collapsed and names its weakest eco element.</summary>
public sealed class ChainReactionWarningWindow : WindowPresenter, KiroEcs.Iinitializable
{
    private UIService ui = null!;
    private LocalizationService localizationService = null!;
    private GameEntity? region;

    public Button closeButton { get; set; } = null!;

    public Button okButton { get; set; } = null!;

    public TextBlock contentTextLabel { get; set; } = null!;

    public Image ecoElementImage { get; set; } = null!;

    [Inject]
    public void Construct(UIService ui, LocalizationService localizationService)
    {
        this.ui = ui;
        this.localizationService = localizationService;
    }

    public void Initialize()
    {
        closeButton.OnClick.Subscribe(_ => OnCloseClick()).AddTo(disposables.Lifecycle);
        okButton.OnClick.Subscribe(_ => OnCloseClick()).AddTo(disposables.Lifecycle);
    }

    public override void HandleOptionalParameters(object[] parameters) => SetParameters(parameters);

    /// <summary>
    /// An empty array or a first value of another type leaves the region null, and OnShow then
    /// changes nothing.
    /// </summary>
    public override void SetParameters(object[] parameters) => region = parameters.Length > 0 ? parameters[0] as GameEntity : null;

    public override void OnShow()
    {
        if (region is null)
            return;
        var element = region.GetLowestElement().Settings<EcoElementSettings>();
        // An element without a sprite leaves the icon that is already there.
        if (element?.Sprite is { } sprite)
            ecoElementImage.Sprite = sprite;
        // An element with an empty title falls back to a key built from its name, so "Water" gives
        // "EcoElement.Water".
        var elementName = element is null ? "" : localizationService.Localize(element.Title.Length > 0 ? element.Title : "EcoElement." + element.Name);
        contentTextLabel.Text = localizationService.Localize("ChainReactionWindow.Content",
            ("<RegionName>", localizationService.RegionName(region.HasRegionName ? region.RegionName.Value : null)),
            ("<EcoElement>", elementName));
    }

    public void OnCloseClick() => ui.CloseCurrentWindow();
}
