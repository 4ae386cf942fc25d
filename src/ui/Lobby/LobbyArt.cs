/*
 * Draws the lobby's landscapes as SVG text and turns them into sprites. A public picture asks Get
 * for its key; on a cache miss, Scene wraps the sky and sun around layers made by helpers such as
 * Range, Sea and Trees. Layers are joined from back to front, because SVG paints later shapes over
 * earlier ones, so their order is part of each picture. Coordinates assume the 600 by 300 canvas,
 * and numbers are formatted through F.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;

namespace Verdance.UI.Lobby;

/// <summary>
/// The lobby's flat layered landscapes, drawn here as SVG: a picture per scenario and per link window, 600 by 300. A
/// scenario the game has no picture for gets one of its own from its name, the same in every run.
/// </summary>
public static class LobbyArt
{
    public const int Width = 600;
    public const int Height = 300;

    /// <summary>
    /// Shared by scenarios and links, which the key prefixes "Scenario." and "Link." keep apart.
    /// Entries are not removed, so a picture is reused once drawn.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>
    /// A picture that fills a box of a known size without being stretched: scaled until it covers the box, centred, the rest
    /// clipped away.
    /// </summary>
    public static Element Cover(Sprite picture, Vec box, Ref<Image>? image = null, string name = "Picture")
    {
        // The larger ratio covers both sides; the smaller would leave a gap. A 300 by 300 box
        // gives max(0.5, 1) = 1, so the picture stays 600 wide and loses 150 at each side.
        var scale = MathF.Max(box.X / Width, box.Y / Height);
        return new Box
        {
            Name = name,
            Clip = true,
            Children = { new Picture(picture) { Anchor = Anchor.Center, Size = (Width * scale, Height * scale), PreserveAspect = false, Ref = image } },
        };
    }

    /// <summary>
    /// Names match by exact case; any other name is drawn by Generated and cached under that name.
    /// </summary>
    public static Sprite Scenario(string name) => name switch
    {
        "GreenTurn" => Get("Scenario.GreenTurn", () => Scene("#7FC8D8", "#F4E6B0", "#FFF4C2", (470, 80),
            Range(175, "#6FAE8E", 4, 60) + Range(215, "#3E8A5E", 7, 30) + River("#5FB7D0") + Trees(TreeRow(9, 235, 40), "#1F5E3F"))),
        "Dunes" => Get("Scenario.Dunes", () => Scene("#F2B36B", "#FBE3B2", "#FFF1C9", (150, 90),
            Dunes("#E0A25A", 190) + Dunes("#C9833F", 230) + Oasis())),
        "Ice" => Get("Scenario.Ice", () => Scene("#A9D8EE", "#E9F6FB", "#FFFFFF", (430, 70),
            Icebergs() + Sea("#3C8DB5", 230) + Whale())),
        _ => Get("Scenario." + name, () => Generated(name)),
    };

    public static Sprite Sylvo => Get("Link.Sylvo", () => Scene("#9ED3B8", "#EAF5D9", "#FFF6CC", (120, 70),
        Range(170, "#5E9E78", 5, 70) + Range(220, "#2F7350", 6, 40) + Trees(TreeRow(12, 240, 30), "#174A33")));

    public static Sprite BrakkaWin => Get("Link.BrakkaWin", () => Scene("#F6C28B", "#FCEBCB", "#FFF3C4", (300, 150),
        Range(185, "#7BA889", 4, 50) + River("#6CC1DA") + Range(240, "#3F7F5A", 5, 25) + Trees(TreeRow(7, 255, 55), "#21563B")));

    public static Sprite BrakkaLose => Get("Link.BrakkaLose", () => Scene("#9AA3A6", "#D8D2C4", "#E9E4D8", (460, 120),
        Range(185, "#8C7A62", 4, 45) + Range(235, "#6E5B45", 6, 25) + Stumps()));

    public static Sprite Community => Get("Link.Community", () => Scene("#B7A3E8", "#F3E6F7", "#FFF0D6", (480, 95),
        Range(180, "#8C79C4", 4, 55) + Range(230, "#5E8E6C", 6, 30) + Trees(TreeRow(6, 250, 70), "#2B5A43")));

    public static Sprite Photos => Get("Link.Photos", () => Scene("#8FCBE6", "#F2EDD3", "#FFF6CF", (140, 85),
        Range(160, "#7B9DB0", 3, 80) + Sea("#4FA3C7", 225) + Range(255, "#3E7F60", 5, 20)));

    /// <summary>A picture that stands for the scenario by its name alone: its colours and hills come from a stable hash.</summary>
    private static string Generated(string name)
    {
        // The hash is unsigned, so its remainders are never negative. For "a" it is 3826002220:
        // hue 340, sun at x 460, 3 crests in the back range and 5 trees.
        var hash = StableHash(name);
        var hue = (int)(hash % 360);
        // Turns the base hue by a shift and wraps it at 360: hue 340 with shift 190 gives 170.
        string H(int shift, int s, int l) => string.Create(CultureInfo.InvariantCulture, $"hsl({(hue + shift) % 360},{s}%,{l}%)");
        return Scene(H(190, 50, 72), H(40, 60, 88), "#FFF4C8", (120 + (int)(hash % 360), 90),
            Range(180, H(150, 30, 50), 3 + (int)(hash % 4), 60) + Range(225, H(130, 35, 33), 6, 30) + Trees(TreeRow(5 + (int)(hash % 5), 245, 35), H(140, 45, 20)));
    }

    /// <summary>FNV-1a over the name's characters: unlike the runtime's string hash it is the same in every run.</summary>
    public static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            // The XOR comes before the multiplication, which relies on wrapping at 32 bits.
            // Changing either step or the constants would redraw every generated scenario.
            hash ^= c;
            hash *= 16777619u;
        }

        return hash;
    }

    /// <summary>
    /// The body runs only when the key is missing. Two threads missing at once may both draw, but
    /// both get the one sprite that was stored.
    /// </summary>
    private static Sprite Get(string key, Func<string> body) => Cache.GetOrAdd(key, name => Sprite.FromSvgText(body(), name));

    /// <summary>
    /// The sun's centre sits 30 below the given point, so (470, 80) is drawn at y 110. Layers come
    /// last so that hills can hide the sun, and must already be finished SVG markup.
    /// </summary>
    private static string Scene(string skyTop, string skyBottom, string sun, (int X, int Y) sunAt, string layers) => F($"""
        <svg xmlns='http://www.w3.org/2000/svg' width='{Width}' height='{Height}' viewBox='0 0 {Width} {Height}'>
          <defs>
            <linearGradient id='sky' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{skyTop}'/><stop offset='1' stop-color='{skyBottom}'/></linearGradient>
            <radialGradient id='glow'><stop offset='0' stop-color='{sun}' stop-opacity='0.7'/><stop offset='1' stop-color='{sun}' stop-opacity='0'/></radialGradient>
          </defs>
          <rect width='{Width}' height='{Height}' fill='url(#sky)'/>
          <circle cx='{sunAt.X}' cy='{sunAt.Y + 30}' r='80' fill='url(#glow)'/>
          <circle cx='{sunAt.X}' cy='{sunAt.Y + 30}' r='34' fill='{sun}'/>
          {layers}
        </svg>
        """);

    /// <summary>A range of soft hills along a base line: so many crests, rising at most so high.</summary>
    private static string Range(int baseY, string color, int crests, int rise)
    {
        var path = new StringBuilder(F($"<path fill='{color}' d='M0 {Height} L0 {baseY}"));
        // The cast keeps the fraction: 7 crests are about 85.7 wide each, so the last one ends at
        // the right edge.
        var step = (float)Width / crests;
        for (var i = 0; i < crests; i++)
        {
            var x = i * step;
            // The factor runs from 0.55 to 1, so base 175 and rise 60 give a peak between 115 and
            // 142. This is the curve's control point, and the visible crest reaches only about
            // halfway to it. Adding baseY to the sine varies the crests between ranges.
            var peak = baseY - rise * (0.55f + 0.45f * MathF.Abs(MathF.Sin(i * 2.3f + baseY)));
            // Valleys alternate between 6 below and 4 above the base line, as y grows downwards.
            path.Append(F($" Q{x + step / 2:0} {peak:0} {x + step:0} {baseY + (i % 2 == 0 ? 6 : -4)}"));
        }

        return path.Append(F($" L{Width} {Height} Z'/>")).ToString();
    }

    private static string Dunes(string color, int baseY) => F($"<path fill='{color}' d='M0 {Height} L0 {baseY} C120 {baseY - 50} 200 {baseY - 40} 300 {baseY} S480 {baseY - 60} {Width} {baseY - 10} L{Width} {Height} Z'/>");

    /// <summary>
    /// The lowest wave lies 52 under the top edge, so a top beyond 248 would push it out of the
    /// picture.
    /// </summary>
    private static string Sea(string color, int top) => F($"""
        <rect x='0' y='{top}' width='{Width}' height='{Height - top}' fill='{color}'/>
        <path d='M40 {top + 20} h60 M220 {top + 34} h90 M420 {top + 18} h70 M120 {top + 52} h50' stroke='#FFFFFF' stroke-opacity='0.45' stroke-width='3' stroke-linecap='round'/>
        """);

    /// <summary>
    /// Runs from y 200 to the bottom edge; in BrakkaWin a later range covers part of it.
    /// </summary>
    private static string River(string color) => F($"<path fill='{color}' d='M330 200 C300 230 250 250 200 {Height} L290 {Height} C320 260 350 230 360 200 Z'/>");

    private static IEnumerable<(float X, float Y, float Size)> TreeRow(int count, float y, float jitter)
    {
        for (var i = 0; i < count; i++)
        {
            // Spreads the trees from x 30 to 570 with up to 14 of sway. Math.Max keeps a single
            // tree from dividing by zero. Sizes cycle through 26, 34 and 42, and the sines make
            // every run alike.
            var x = 30 + i * (Width - 60f) / Math.Max(1, count - 1) + MathF.Sin(i * 1.7f) * 14;
            yield return (x, y + MathF.Sin(i * 2.9f) * jitter * 0.4f, 26 + (i * 7 % 3) * 8);
        }
    }

    private static string Trees(IEnumerable<(float X, float Y, float Size)> trees, string color)
    {
        var svg = new StringBuilder();
        // Here y is the tree's foot: size 26 gives a triangle 41.6 tall and 28.6 wide.
        foreach (var (x, y, size) in trees)
            svg.Append(F($"<path fill='{color}' d='M{x:0.#} {y - size * 1.6f:0.#} L{x + size * 0.55f:0.#} {y:0.#} L{x - size * 0.55f:0.#} {y:0.#} Z'/>"));
        return svg.ToString();
    }

    private static string Oasis() => """
        <ellipse cx='420' cy='262' rx='90' ry='16' fill='#4FB3C8'/>
        <path d='M380 262 q4 -50 -2 -80' stroke='#7A5230' stroke-width='6' fill='none'/>
        <path d='M378 182 q-30 -4 -44 14 M378 182 q30 -8 44 8 M378 182 q-10 -26 -34 -30 M378 182 q16 -22 40 -22' stroke='#2F7A4A' stroke-width='8' stroke-linecap='round' fill='none'/>
        <path d='M450 262 q-2 -36 6 -60' stroke='#7A5230' stroke-width='5' fill='none'/>
        <path d='M456 202 q-24 -2 -34 12 M456 202 q24 -6 34 8 M456 202 q4 -22 26 -24' stroke='#2F7A4A' stroke-width='7' stroke-linecap='round' fill='none'/>
        """;

    /// <summary>
    /// The feet stand at y 232, so the sea drawn afterwards from 230 hides their lower edge.
    /// </summary>
    private static string Icebergs() => """
        <path fill='#FFFFFF' d='M40 232 L110 120 L150 170 L190 110 L260 232 Z'/>
        <path fill='#CFE8F5' d='M150 170 L190 110 L200 232 L170 232 Z'/>
        <path fill='#F4FAFD' d='M330 232 L380 160 L420 190 L470 150 L560 232 Z'/>
        <path fill='#D6ECF7' d='M420 190 L470 150 L480 232 L440 232 Z'/>
        """;

    private static string Whale() => """
        <path fill='#24506A' d='M300 262 q-6 -24 -30 -36 q22 2 34 16 q12 -14 34 -16 q-24 12 -30 36 z'/>
        <path d='M260 268 h80' stroke='#FFFFFF' stroke-opacity='0.5' stroke-width='3' stroke-linecap='round'/>
        """;

    private static string Stumps()
    {
        var svg = new StringBuilder();
        // Reuses the tree positions, with trunks half the tree size high: 13, 17 or 21.
        foreach (var (x, y, size) in TreeRow(8, 262, 30))
            svg.Append(F($"<rect x='{x - 4:0.#}' y='{y - size * 0.5f:0.#}' width='8' height='{size * 0.5f:0.#}' rx='2' fill='#4A3B2C'/>"));
        return svg.ToString();
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is fixed. With a comma as
    /// decimal sign, "12,5" in a path would read as two numbers.
    /// </summary>
    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
