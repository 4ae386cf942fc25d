using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Platform.Services;

namespace Verdance.UI.Views;

/// <summary>
/// The colours of the project directions as the game's interface settings paint them: the projects window's tabs and the
/// map's squads and pending-project markers all read them here. Social takes the "Primary" of its own palette, every other
/// direction its entry in the directions palette; a direction the palette does not name shows white, so a gap in the
/// content is seen rather than hidden. Until a game scene's settings are known (a bare test scene, a scene without
/// content) the design's own colours serve.
/// </summary>
public static class DirectionPalette
{
    public const string SocialEntry = "Primary";

    private static readonly PerRuntime<Holder> Current = new(() => new Holder());

    /// <summary>The game scene's palettes; null leaves the design's colours.</summary>
    public static void Use(ColorSetsContainer? palettes) => Current.Value.Palettes = palettes;

    /// <summary>The colour of a direction by its name ("Earth", "Water", "Animals", "Social").</summary>
    public static Color Of(string direction)
    {
        var palettes = Current.Value.Palettes;
        var palette = direction == "Social" ? palettes?.Social : palettes?.EcoDirections;
        if (palette is not null)
            return palette.Get(direction == "Social" ? SocialEntry : direction);
        return direction is "Earth" or "Water" or "Animals" or "Social" ? Engine.UI.Kit.Theme.Direction(direction) : Color.White;
    }

    private sealed class Holder
    {
        public ColorSetsContainer? Palettes { get; set; }
    }
}
