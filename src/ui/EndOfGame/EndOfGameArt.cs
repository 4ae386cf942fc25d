/*
 * Holds two pictures as SVG text and turns each into a sprite the first time it is asked for. Won
 * and Lost keep their results in static fields, so later calls hand back the same sprite without
 * converting the text again. EndOfGameTemplates stretches them across the top of its win and lose
 * cards with PreserveAspect off, so the drawing sizes here and the card sizes there must agree.
 */
using Verdance.Engine;

namespace Verdance.UI.EndOfGame;

/// <summary>The end-of-game pictures: the same valley green and alive after a win, grey and bare after a loss.</summary>
public static class EndOfGameArt
{
    /// <summary>
    /// Null until Won first succeeds; if the conversion throws, nothing is assigned and the next
    /// call tries again.
    /// </summary>
    private static Sprite? won;
    private static Sprite? lost;

    /// <summary>
    /// Shapes are painted in the order written, sky first and birds last, so moving a line changes
    /// what covers what. The 600 by 200 canvas matches the strip it fills on the 600-wide win card.
    /// </summary>
    public static Sprite Won() => won ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='600' height='200' viewBox='0 0 600 200'>
          <defs>
            <linearGradient id='s' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#8FD3E6'/><stop offset='1' stop-color='#E8F6E4'/></linearGradient>
            <radialGradient id='sun' cx='0.5' cy='0.5' r='0.5'><stop offset='0' stop-color='#FFF6C8'/><stop offset='0.6' stop-color='#FFE9A0'/><stop offset='1' stop-color='#FFE9A0' stop-opacity='0'/></radialGradient>
          </defs>
          <rect width='600' height='200' fill='url(#s)'/>
          <circle cx='470' cy='70' r='70' fill='url(#sun)'/>
          <circle cx='470' cy='70' r='28' fill='#FFF4C2'/>
          <path d='M0 120 L90 62 L170 110 L260 54 L350 108 L440 76 L600 120 V200 H0 Z' fill='#79B98E'/>
          <path d='M0 150 Q150 110 300 140 T600 128 V200 H0 Z' fill='#4E9E62'/>
          <path d='M0 172 Q200 150 360 170 T600 164 V200 H0 Z' fill='#3B8450'/>
          <ellipse cx='300' cy='178' rx='64' ry='9' fill='#5CB6D6'/>
          <g fill='#235E3A'>
            <path d='M60 160 l14 -44 l14 44 Z'/><path d='M88 166 l11 -34 l11 34 Z'/><path d='M500 150 l14 -46 l14 46 Z'/><path d='M530 158 l10 -32 l10 32 Z'/><path d='M150 150 l10 -30 l10 30 Z'/>
          </g>
          <g fill='#F6D860'><circle cx='180' cy='176' r='3'/><circle cx='196' cy='182' r='3'/><circle cx='420' cy='178' r='3'/><circle cx='440' cy='184' r='3'/></g>
          <g fill='none' stroke='#2F4F5A' stroke-width='2' stroke-linecap='round'><path d='M120 48 q6 -6 12 0 q6 -6 12 0'/><path d='M160 30 q5 -5 10 0 q5 -5 10 0'/></g>
        </svg>
        """, "EndOfGame.Won");

    /// <summary>
    /// Drawn at 640 by 120 to match the top strip of the lose card. The gradient id s also appears
    /// in Won, but each text is an SVG document of its own, so the two do not clash.
    /// </summary>
    public static Sprite Lost() => lost ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='640' height='120' viewBox='0 0 640 120'>
          <defs><linearGradient id='s' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#5F5A58'/><stop offset='1' stop-color='#A08C74'/></linearGradient></defs>
          <rect width='640' height='120' fill='url(#s)'/>
          <circle cx='500' cy='44' r='22' fill='#D9B48A' opacity='0.55'/>
          <path d='M0 80 L100 40 L190 72 L290 34 L380 70 L480 48 L640 82 V120 H0 Z' fill='#7A6A5A'/>
          <path d='M0 100 Q160 80 320 96 T640 92 V120 H0 Z' fill='#5C4C3E'/>
          <g stroke='#3A2E26' stroke-width='3' fill='none' stroke-linecap='round'>
            <path d='M90 104 V74 M90 86 l-10 -8 M90 80 l9 -9'/><path d='M540 100 V66 M540 80 l-11 -9 M540 74 l10 -10'/><path d='M220 102 V82 M220 90 l8 -7'/>
          </g>
          <g fill='#8A8480' opacity='0.5'><circle cx='420' cy='30' r='16'/><circle cx='438' cy='18' r='12'/><circle cx='452' cy='30' r='10'/></g>
        </svg>
        """, "EndOfGame.Lost");
}
