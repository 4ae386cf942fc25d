/*
 * Gives an image the sprite and colour of the eco element whose entity was injected, once, when
 * Initialize runs.
 */
using KiroEcs;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Framework;

namespace Verdance.UI.Ecology;

/// <summary>The sign of an eco element, in the element's colour.</summary>
public sealed class EcoElementSignWidget : PanelPresenter, KiroEcs.Iinitializable
{
    private GameEntity? element;

    public Image elementImage { get; set; } = null!;

    [Inject]
    public void Construct([Inject(Optional = true)] GameEntity? element) => this.element = element;

    public void Initialize()
    {
        // A null element and an entity without eco element settings both end here, leaving the
        // image as its template made it.
        if (element?.Settings<EcoElementSettings>() is not { } settings)
            return;
        elementImage.Sprite = EcoTexts.Sprite(settings);
        elementImage.Color = EcoTexts.Color(settings);
    }
}
