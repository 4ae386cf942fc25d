/*
 * Draws the difficulty pictures from SVG text held in the code and keeps the finished sprites for
 * the life of the process. Tutorial and Of each pass a name, the shapes and two sky colours to
 * Get, which wraps them in a common 192 by 176 frame, turns the text into a sprite and stores it
 * under the name. Backdrop goes its own way, with a complete 1280 by 720 drawing and a field of
 * its own. Callers asking for the same card picture share one sprite, so a change made to it would
 * show wherever it is used.
 */
using System.Collections.Concurrent;
using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.UI.Difficulty;

/// <summary>
/// The difficulty cards' pictures, one valley in ever harder times: a guided walk, a green spring, a dry summer, a land
/// under smoke, and a burning world.
/// </summary>
public static class DifficultyArt
{
    // Shared by every game in the process, which may run on several threads.
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled by the first call to Backdrop and returned by later ones. It stays out of Cache
    /// because its text is already a whole SVG document of another size, which the frame added by
    /// Get would not suit.
    /// </summary>
    private static Sprite? backdrop;

    /// <summary>
    /// The tutorial needs a picture of its own because its card carries the Easy difficulty: asking
    /// Of for it would give the green spring. DifficultyTemplates.Card picks between the two
    /// methods by its tutorial flag.
    /// </summary>
    public static Sprite Tutorial() => Get("Tutorial", """
        <rect width='192' height='176' fill='url(#s)'/>
        <circle cx='150' cy='40' r='18' fill='#FFF4C2'/>
        <path d='M0 110 Q60 84 110 100 T192 92 V176 H0 Z' fill='#9CD39A'/>
        <path d='M0 134 Q80 116 192 130 V176 H0 Z' fill='#6DB97A'/>
        <path d='M92 176 Q96 140 120 120 Q132 112 150 108' stroke='#E8D9A8' stroke-width='12' fill='none' stroke-linecap='round'/>
        <rect x='52' y='96' width='5' height='46' fill='#7A5A3A'/>
        <path d='M30 98 H74 L82 106 L74 114 H30 Z' fill='#F2E3C0' stroke='#7A5A3A' stroke-width='2'/>
        <path d='M40 106 H66 M60 102 L66 106 L60 110' stroke='#4C8A5A' stroke-width='2.4' fill='none' stroke-linecap='round'/>
        <path d='M150 130 l10 -30 l10 30 Z M166 136 l8 -24 l8 24 Z' fill='#3E8A5E'/>
        """, "#BFE6F0", "#F1F8E8");

    /// <summary>
    /// Just the matching arm runs, so a picture is not drawn before it is asked for. The last arm
    /// takes Impossible and whatever else has no arm: a difficulty added to the enum shows the
    /// burning world until it gets its own.
    /// </summary>
    public static Sprite Of(Difficulties difficulty) => difficulty switch
    {
        Difficulties.Easy => Get("Easy", """
            <rect width='192' height='176' fill='url(#s)'/>
            <circle cx='48' cy='44' r='20' fill='#FFF2B8'/>
            <path d='M0 100 L50 70 L96 98 L140 62 L192 94 V176 H0 Z' fill='#7CC08C'/>
            <path d='M0 128 Q96 104 192 126 V176 H0 Z' fill='#4FA765'/>
            <path d='M40 176 Q70 150 100 146 T192 140 V154 Q130 156 100 160 T60 176 Z' fill='#5EC0E0'/>
            <path d='M20 132 l11 -34 l11 34 Z M150 124 l12 -38 l12 38 Z M170 130 l9 -28 l9 28 Z' fill='#2F7A4A'/>
            <g fill='#F8E07A'><circle cx='60' cy='140' r='2.6'/><circle cx='120' cy='132' r='2.6'/><circle cx='136' cy='136' r='2.6'/></g>
            """, "#A5DDEB", "#E9F7EC"),
        Difficulties.Medium => Get("Medium", """
            <rect width='192' height='176' fill='url(#s)'/>
            <circle cx='150' cy='44' r='18' fill='#FFE7A6'/>
            <ellipse cx='60' cy='40' rx='34' ry='10' fill='#FFFFFF' opacity='0.7'/>
            <path d='M0 104 L60 74 L110 100 L160 70 L192 86 V176 H0 Z' fill='#BFB06A'/>
            <path d='M0 132 Q96 110 192 130 V176 H0 Z' fill='#A08E48'/>
            <path d='M0 150 L192 142 M0 162 L192 156' stroke='#C9B462' stroke-width='3'/>
            <path d='M34 134 l10 -30 l10 30 Z M140 130 l10 -28 l10 28 Z' fill='#5E7A3A'/>
            """, "#D9E4C8", "#F6EBCB"),
        Difficulties.Hard => Get("Hard", """
            <rect width='192' height='176' fill='url(#s)'/>
            <circle cx='140' cy='46' r='16' fill='#F2C58A' opacity='0.8'/>
            <g fill='#8C7F74' opacity='0.6'><circle cx='50' cy='40' r='16'/><circle cx='70' cy='30' r='13'/><circle cx='86' cy='42' r='11'/></g>
            <path d='M0 108 L56 80 L104 104 L150 76 L192 98 V176 H0 Z' fill='#A07E56'/>
            <path d='M0 134 Q96 114 192 134 V176 H0 Z' fill='#7E5E3E'/>
            <path d='M40 150 l12 8 l-6 10 M120 148 l-8 10 l10 6 M90 160 l14 -4' stroke='#5A4028' stroke-width='2' fill='none'/>
            <path d='M150 140 V112 M150 124 l-10 -8 M150 118 l9 -9' stroke='#3E2C1E' stroke-width='3' fill='none' stroke-linecap='round'/>
            """, "#B7A89A", "#E6CBA8"),
        _ => Get("Impossible", """
            <rect width='192' height='176' fill='url(#s)'/>
            <path d='M60 112 L96 40 L132 112 Z' fill='#3A2624'/>
            <path d='M86 60 L96 40 L106 60 Q96 66 86 60 Z' fill='#F26A3A'/>
            <g fill='#5A4440' opacity='0.8'><circle cx='96' cy='26' r='14'/><circle cx='112' cy='14' r='12'/><circle cx='80' cy='14' r='10'/></g>
            <path d='M0 120 Q96 98 192 120 V176 H0 Z' fill='#4A302A'/>
            <path d='M0 146 Q96 130 192 148 V176 H0 Z' fill='#2E1E1C'/>
            <path d='M30 146 q6 -14 0 -22 q12 8 8 22 Z M150 140 q6 -16 0 -26 q14 10 8 26 Z M120 154 q4 -10 0 -16 q9 6 6 16 Z' fill='#F28A3A'/>
            <path d='M60 150 V124 M60 134 l-8 -7 M168 156 V134 M168 142 l7 -6' stroke='#1A1010' stroke-width='3' fill='none' stroke-linecap='round'/>
            """, "#7A2E2A", "#D9774A"),
    };

    /// <summary>The difficulty screen's ground: night falling over the valley, quiet behind the bright cards.</summary>
    public static Sprite Backdrop() => backdrop ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='1280' height='720' viewBox='0 0 1280 720'>
          <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#0F2A36'/><stop offset='1' stop-color='#173D33'/></linearGradient></defs>
          <rect width='1280' height='720' fill='url(#g)'/>
          <g fill='#DDEBE6' opacity='0.35'><circle cx='160' cy='90' r='1.6'/><circle cx='420' cy='60' r='1.2'/><circle cx='760' cy='110' r='1.4'/><circle cx='1010' cy='70' r='1.6'/><circle cx='1180' cy='150' r='1.2'/><circle cx='610' cy='40' r='1'/></g>
          <path d='M0 560 L140 500 L300 560 L470 470 L640 540 L820 480 L980 550 L1140 490 L1280 530 V720 H0 Z' fill='#1C4A3B' opacity='0.8'/>
          <path d='M0 640 Q320 590 640 640 T1280 620 V720 H0 Z' fill='#205443'/>
        </svg>
        """, "Difficulty.Backdrop");

    /// <summary>
    /// The name alone is the cache key, so the shapes and colours given with a name already stored
    /// are ignored. Two different pictures must therefore never share a name. The body has to be
    /// drawn for a 192 by 176 area and may fill with url(#s), the gradient defined here from top to
    /// bottom.
    /// </summary>
    private static Sprite Get(string name, string body, string top, string bottom)
    {
        // A hit skips both putting the text together and turning it into a sprite, so asking again
        // for a card's picture costs one lookup.
        if (Cache.TryGetValue(name, out var sprite))
            return sprite;
        // The body goes in after the defs as plain markup, without escaping, so it must be
        // well-formed SVG elements. Its opening rectangle paints the sky with the gradient s;
        // renaming that id here would leave the skies of the five pictures without their fill.
        var svg = $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='192' height='176' viewBox='0 0 192 176'>
              <defs><linearGradient id='s' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{top}'/><stop offset='1' stop-color='{bottom}'/></linearGradient></defs>
              {body}
            </svg>
            """;
        // Two threads may both miss above and each make a sprite. GetOrAdd keeps the one stored
        // first and gives it to both, so callers still end up sharing a single sprite.
        return Cache.GetOrAdd(name, Sprite.FromSvgText(svg, "Difficulty." + name));
    }
}
