using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.View.Templates;

/// <summary>Icons on map badges, and how much the badges grow as the camera zooms out.</summary>
public static class MapIcon
{
    /// <summary>A badge's scale at a zoom from 0 (closest) to 1 (whole world), so it reads at every distance.</summary>
    public static float ZoomScale(float zoom) => Markers.ZoomedObjectViewModel.NearestScale + zoom;

    /// <summary>Shows an icon sprite (an icon of the icon face) as the badge's glyph; other art leaves the glyph as it is.</summary>
    public static void Set(TextMesh glyph, Sprite? sprite)
    {
        if (sprite is { IsGlyph: true } && FontLibrary.IconCodePoint(sprite.Name) is > 0 and var code)
            glyph.Text = char.ConvertFromUtf32(code);
    }

    public static void Set(TextMesh glyph, string icon)
    {
        var code = FontLibrary.IconCodePoint(icon);
        glyph.Text = code > 0 ? char.ConvertFromUtf32(code) : "?";
    }
}
