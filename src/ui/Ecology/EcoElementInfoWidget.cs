/*
 * Fills a sign, name and description once from the element settings given to Construct; the three
 * view properties must be assigned before Initialize runs.
 */
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Framework;

namespace Verdance.UI.Ecology;

/// <summary>What an eco element is: its sign, name and description, at the head of its tooltip.</summary>
public sealed class EcoElementInfoWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private LocalizationService localization = null!;
    private EcoElementSettings? settings;

    public TextBlock title { get; set; } = null!;

    public Image thumbnail { get; set; } = null!;

    public TextBlock description { get; set; } = null!;

    [Inject]
    public void Construct(LocalizationService localization, [Inject(Optional = true)] EcoElementSettings? settings)
    {
        this.localization = localization;
        this.settings = settings;
    }

    public void Initialize()
    {
        // Without settings the views keep what they already show.
        if (settings is null)
            return;
        title.Text = localization.Title(settings);
        // An element without its own sprite gets an icon chosen from its name, and one whose
        // colour has zero alpha gets Theme.Earth.
        thumbnail.Sprite = EcoTexts.Sprite(settings);
        thumbnail.Color = EcoTexts.Color(settings);
        // An empty description skips the lookup and clears the label, so no earlier text remains.
        description.Text = settings.Description.Length > 0 ? localization.Localize(settings.Description) : "";
        localization.UpdateFontAsset(title);
        localization.UpdateFontAsset(description);
    }
}
