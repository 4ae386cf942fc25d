using System.Collections.Concurrent;
using System.Globalization;
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Graphics;

/// <summary>Flat layered landscapes drawn for the projects window: a sky, a sun, two ranges of hills and a few trees.</summary>
public static class Landscapes
{
    // Shared by every game in the process, which may run on several threads.
    private static readonly ConcurrentDictionary<EcoProjectPageDirections, Sprite> Cards = [];
    private static Sprite? background;

    /// <summary>The card picture of a direction, 380 by 170.</summary>
    public static Sprite Card(EcoProjectPageDirections direction)
    {
        if (Cards.TryGetValue(direction, out var sprite))
            return sprite;
        var (sky, far, near, accent) = direction switch
        {
            EcoProjectPageDirections.Water => ("#9BD8EC", "#5BA6C4", "#2F7E9E", "#E9F7FB"),
            EcoProjectPageDirections.Animals => ("#F3D9A8", "#C9A36A", "#8F7A3F", "#FFF3D6"),
            EcoProjectPageDirections.Social => ("#D9CBF2", "#9C86C9", "#6C5A9E", "#F6F0FF"),
            _ => ("#A8D8D0", "#6FAE8E", "#3E8A5E", "#FBF2C0"),
        };
        var trees = string.Concat(new[] { 40f, 62, 108, 300, 334 }.Select(x =>
            string.Create(CultureInfo.InvariantCulture, $"<path d='M{x} {118 - (x % 3) * 6} l13 36 h-26 z' fill='#1F5E3F'/>")));
        var svg = $"""
            <svg xmlns='http://www.w3.org/2000/svg' width='380' height='170' viewBox='0 0 380 170'>
              <defs><linearGradient id='s' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{sky}'/><stop offset='1' stop-color='{accent}'/></linearGradient></defs>
              <rect width='380' height='170' fill='url(#s)'/>
              <circle cx='318' cy='58' r='28' fill='#FFF4C2'/>
              <path d='M0 140 L80 52 L150 118 L230 70 L300 124 L380 90 V170 H0 Z' fill='{far}'/>
              <path d='M0 150 Q120 112 200 138 T380 128 V170 H0 Z' fill='{near}'/>
              {trees}
            </svg>
            """;
        return Cards.GetOrAdd(direction, Sprite.FromSvgText(svg, "Card." + direction));
    }

    /// <summary>The window's dark green ground with soft hills along the bottom, 1280 by 720.</summary>
    public static Sprite Background() => background ??= Sprite.FromSvgText("""
        <svg xmlns='http://www.w3.org/2000/svg' width='1280' height='720' viewBox='0 0 1280 720'>
          <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#1C4B3B'/><stop offset='1' stop-color='#15392E'/></linearGradient></defs>
          <rect width='1280' height='720' fill='url(#g)'/>
          <path d='M0 470 L150 440 L330 560 L520 400 L700 520 L900 430 L1280 540 V720 H0 Z' fill='#1F5240' opacity='0.6'/>
          <path d='M0 640 Q300 580 640 630 T1280 600 V720 H0 Z' fill='#24604A' opacity='0.7'/>
        </svg>
        """, "Projects.Background");
}
