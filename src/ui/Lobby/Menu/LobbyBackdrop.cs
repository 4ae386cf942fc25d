using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;

namespace Verdance.UI.Lobby.Menu;

/// <summary>
/// The lobby's living landscape behind every lobby window: a dawn valley with a lake, drawn in flat layers. Clouds drift,
/// birds glide, the sun breathes and the lake glints. The picture covers the screen at any shape, anchored at its lower right
/// where the sun and the lake are, so that wide screens show more sky and valley rather than a stretched one.
/// </summary>
public sealed class LobbyBackdrop : Behaviour
{
    /// <summary>The picture's own size; every layer and moving part is placed in these units.</summary>
    public const float ArtWidth = 1920;

    public const float ArtHeight = 900;

    private const float Wrap = 2400;

    /// <summary>
    /// Screen units from the left that belong to the lobby windows' text: the menu's title and buttons, the scenario list's
    /// title bar. Clouds fade out before it, so they never pass behind words.
    /// </summary>
    public const float TextColumn = 540;

    /// <summary>Screen units over which a cloud dissolves as it nears the text column.</summary>
    private const float CloudFade = 220;

    private readonly List<RectTransform> clouds = [];
    private readonly List<CanvasGroup> cloudGroups = [];
    private readonly List<float> cloudSpeeds = [];
    private readonly List<float> cloudTravel = [];
    private readonly List<float> cloudHeights = [];
    private readonly List<RectTransform> birds = [];
    private readonly List<Vector2> birdHomes = [];
    private readonly List<Image> glints = [];
    private RectTransform art = null!;
    private RectTransform area = null!;
    private RectTransform halo = null!;
    private Vector2 coveredSize;
    private float time;

    public static LobbyBackdrop Build(Transform canvas)
    {
        var rect = new Box { Name = "Backdrop", Color = Color.Hex("#123F57"), Clip = true }.Build(canvas);
        var art = new Box { Name = "Art", Anchor = Anchor.BottomRight, Size = (ArtWidth, ArtHeight) }.Build(rect);
        var backdrop = rect.GameObject.AddComponent<LobbyBackdrop>();
        backdrop.area = rect;
        backdrop.art = art;
        Layer(art, "Sky", Sky());
        backdrop.halo = Place(art, new Picture(Sun(true)) { Name = "Halo" }, 1380, 420, 360, 360);
        Place(art, new Picture(Sun(false)) { Name = "Sun" }, 1380, 420, 360, 360);
        // Each cloud's height in the sky, its speed in screen units a second and how far along its way it starts, so that the
        // first look at the menu already has clouds spread over the sky.
        var cloudShapes = new[] { (150f, 9f, 0.9f, 0.18f), (95f, 6f, 0.75f, 0.47f), (235f, 8f, 0.85f, 0.7f), (175f, 5f, 0.7f, 0.93f) };
        for (var i = 0; i < cloudShapes.Length; i++)
        {
            var (y, speed, scale, along) = cloudShapes[i];
            var cloud = Place(art, new Picture(Cloud(i)) { Name = "Cloud" }, 0, y, 360 * scale, 120 * scale);
            backdrop.clouds.Add(cloud);
            backdrop.cloudGroups.Add(cloud.GameObject.AddComponent<CanvasGroup>());
            backdrop.cloudSpeeds.Add(speed);
            backdrop.cloudTravel.Add(along);
            backdrop.cloudHeights.Add(y);
        }

        Layer(art, "Mountains", Mountains());
        Layer(art, "Lake", Lake());
        for (var i = 0; i < 9; i++)
        {
            var glint = Place(art, new Box { Name = "Glint", Color = Color.White, Radius = 2 }, 1180 + i * 47 % 420, 676 + i * 13 % 36, 18 + i % 3 * 10, 3);
            backdrop.glints.Add(glint.GameObject.GetComponent<Image>()!);
        }

        Layer(art, "Hills", Hills());
        foreach (var (x, y) in new[] { (1500f, 300f), (1560f, 330f), (1610f, 290f) })
        {
            backdrop.birds.Add(Place(art, new Picture(Bird()) { Name = "Bird" }, x, y, 34, 14));
            backdrop.birdHomes.Add(new Vector2(x, y));
        }

        Layer(art, "Meadow", Meadow());
        backdrop.Cover();
        return backdrop;
    }

    /// <summary>Darkens the menu's side of the landscape so that its title and buttons read, fading out to the right.</summary>
    public static Sprite Shade() => Cached("Lobby.Shade", () => """
        <svg xmlns='http://www.w3.org/2000/svg' width='720' height='720' viewBox='0 0 720 720'>
          <defs><linearGradient id='s' x1='0' y1='0' x2='1' y2='0'>
            <stop offset='0' stop-color='#071A22' stop-opacity='0.78'/><stop offset='0.55' stop-color='#071A22' stop-opacity='0.45'/><stop offset='1' stop-color='#071A22' stop-opacity='0'/>
          </linearGradient></defs>
          <rect width='720' height='720' fill='url(#s)'/>
        </svg>
        """);

    protected override void Update()
    {
        var dt = GameObject.Runtime.Time.UnscaledDeltaTime;
        time += dt;
        Cover();
        DriftClouds(dt);

        for (var i = 0; i < birds.Count; i++)
        {
            var home = birdHomes[i];
            var x = home.X - (time * 14f + i * 40f) % (Wrap + 200) + 200;
            birds[i].AnchoredPosition = new Vector2(x < -200 ? x + Wrap + 200 : x, -(home.Y + MathF.Sin(time * 0.8f + i * 1.3f) * 10f));
            birds[i].LocalScale = new Vector3(1f, 0.75f + 0.25f * MathF.Sin(time * 5f + i), 1f);
        }

        var breath = 1f + 0.04f * MathF.Sin(time * 0.7f);
        halo.LocalScale = new Vector3(breath, breath, 1f);
        for (var i = 0; i < glints.Count; i++)
            glints[i].Color = Color.White.WithAlpha(0.15f + 0.45f * MathF.Max(0f, MathF.Sin(time * (0.9f + i * 0.17f) + i * 2.1f)));
    }

    /// <summary>
    /// The wind blows from the sunny side: a cloud comes in past the right edge, crosses the open sky and dissolves before the
    /// windows' text, then comes in again from the right. The way is in screen units, so any screen shape keeps the text clear.
    /// </summary>
    private void DriftClouds(float dt)
    {
        var screenWidth = area.Rect.Width;
        var scale = art.LocalScale.X;
        if (screenWidth <= 0 || scale <= 0)
            return;
        // The picture is pinned at its lower right, so its left edge lies this far left of the screen's, and a wide screen
        // cuts off the top of its sky: the clouds keep their heights below the top that is in view.
        var artLeft = screenWidth - ArtWidth * scale;
        var skyTop = MathF.Max(0f, ArtHeight - area.Rect.Height / scale);
        for (var i = 0; i < clouds.Count; i++)
        {
            var half = clouds[i].SizeDelta.X * scale * 0.5f;
            var from = screenWidth + half;
            var to = TextColumn + half;
            var way = MathF.Max(1f, from - to);
            var along = cloudTravel[i] + cloudSpeeds[i] * dt / way;
            if (along >= 1f)
                along -= 1f;
            cloudTravel[i] = along;
            var centre = from - along * way;
            var fade = Math.Clamp((centre - half - TextColumn) / CloudFade, 0f, 1f);
            cloudGroups[i].Alpha = 0.92f * fade * fade * (3f - 2f * fade);
            clouds[i].AnchoredPosition = new Vector2((centre - artLeft) / scale, -(skyTop + cloudHeights[i]));
        }
    }

    /// <summary>Scales the picture to cover the screen; only a change of the screen's shape changes anything.</summary>
    private void Cover()
    {
        var size = area.Rect.Size;
        if (size == coveredSize || size.X <= 0 || size.Y <= 0)
            return;
        coveredSize = size;
        var scale = MathF.Max(size.X / ArtWidth, size.Y / ArtHeight);
        art.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new(StringComparer.Ordinal);

    private static void Layer(RectTransform art, string name, string svg) =>
        new Picture(Cached("Lobby." + name, () => Svg(svg))) { Name = name, Anchor = Anchor.Fill, PreserveAspect = false }.Build(art);

    /// <summary>Each layer is drawn once per process, whichever game asks first; a lobby loaded again reuses it.</summary>
    private static Sprite Cached(string name, Func<string> svg) => Drawn.GetOrAdd(name, key => Sprite.FromSvgText(svg(), key));

    /// <summary>Places a part by its centre in the picture's units, y down as the drawing has it.</summary>
    private static RectTransform Place(RectTransform art, Element element, float x, float y, float width, float height)
    {
        element.Anchor = Anchor.TopLeft;
        element.Size = (width, height);
        element.Pivot = (0.5f, 0.5f);
        element.Offset = (x, -y);
        if (element is Picture picture)
            picture.PreserveAspect = false;
        return element.Build(art);
    }

    private static string Svg(string body) => $"<svg xmlns='http://www.w3.org/2000/svg' width='{ArtWidth}' height='{ArtHeight}' viewBox='0 0 {ArtWidth} {ArtHeight}'>{body}</svg>";

    private static string Sky() => """
        <defs><linearGradient id='sky' x1='0' y1='0' x2='0' y2='1'>
          <stop offset='0' stop-color='#0F3A52'/><stop offset='0.42' stop-color='#2A6F7E'/><stop offset='0.62' stop-color='#D9A77A'/><stop offset='0.72' stop-color='#F6D7A2'/>
        </linearGradient></defs>
        <rect width='1920' height='900' fill='url(#sky)'/>
        <g fill='#FFFFFF' opacity='0.5'><circle cx='180' cy='60' r='1.6'/><circle cx='420' cy='120' r='1.2'/><circle cx='760' cy='40' r='1.4'/><circle cx='1040' cy='150' r='1.1'/><circle cx='1290' cy='70' r='1.5'/><circle cx='1700' cy='110' r='1.2'/><circle cx='1840' cy='40' r='1.4'/><circle cx='600' cy='210' r='1'/></g>
        """;

    private static Sprite Sun(bool glow) => Cached(glow ? "Lobby.Halo" : "Lobby.Sun", () => glow
        ? """
          <svg xmlns='http://www.w3.org/2000/svg' width='360' height='360' viewBox='0 0 360 360'>
            <defs><radialGradient id='g'><stop offset='0' stop-color='#FFF2C4' stop-opacity='0.85'/><stop offset='0.45' stop-color='#FFE0A0' stop-opacity='0.35'/><stop offset='1' stop-color='#FFE0A0' stop-opacity='0'/></radialGradient></defs>
            <circle cx='180' cy='180' r='180' fill='url(#g)'/>
          </svg>
          """
        : """
          <svg xmlns='http://www.w3.org/2000/svg' width='360' height='360' viewBox='0 0 360 360'>
            <circle cx='180' cy='180' r='62' fill='#FFF4D0'/>
          </svg>
          """);

    private static Sprite Cloud(int variant) => Cached("Lobby.Cloud" + variant, () =>
    {
        // Lit from above and warmed from below by the dawn, so a cloud reads as soft rather than as a flat blob; one gradient
        // over the whole cloud, so its puffs and base shade as one body.
        var svg = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg' width='360' height='120' viewBox='0 0 360 120'><defs><linearGradient id='c' gradientUnits='userSpaceOnUse' x1='0' y1='20' x2='0' y2='96'><stop offset='0' stop-color='#FFFFFF'/><stop offset='0.6' stop-color='#FBEFE2'/><stop offset='1' stop-color='#E9C9B4'/></linearGradient></defs><g fill='url(#c)'>");
        for (var i = 0; i < 5; i++)
        {
            var x = 60 + i * 60 + (variant * 17 + i * 23) % 20;
            var r = 28 + (variant * 13 + i * 29) % 22;
            svg.Append(string.Create(CultureInfo.InvariantCulture, $"<circle cx='{x}' cy='{96 - r}' r='{r}'/>"));
        }

        svg.Append("<rect x='40' y='62' width='280' height='34' rx='17'/></g></svg>");
        return svg.ToString();
    });

    private static Sprite Bird() => Cached("Lobby.Bird", () => """
        <svg xmlns='http://www.w3.org/2000/svg' width='34' height='14' viewBox='0 0 34 14'>
          <path d='M1 2 Q9 2 17 12 Q25 2 33 2 Q25 6 17 14 Q9 6 1 2 Z' fill='#203B45'/>
        </svg>
        """);

    private static string Mountains() => """
        <path fill='#6E9C9C' d='M0 560 L140 470 L260 520 L420 400 L560 500 L700 430 L860 520 L1000 440 L1160 530 L1320 450 L1480 520 L1640 420 L1800 500 L1920 460 L1920 700 L0 700 Z'/>
        <path fill='#4E8684' d='M0 610 L180 520 L330 590 L520 470 L690 580 L900 500 L1080 600 L1260 520 L1420 600 L1600 510 L1760 590 L1920 540 L1920 720 L0 720 Z'/>
        <path fill='#F4F1E6' opacity='0.7' d='M520 470 L560 495 L545 500 L520 490 L495 502 L488 496 Z M1600 510 L1636 532 L1620 536 L1600 528 L1582 538 L1570 532 Z'/>
        """;

    private static string Lake() => """
        <defs><linearGradient id='lake' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#F1D3A0'/><stop offset='0.25' stop-color='#7FBAC0'/><stop offset='1' stop-color='#3F8A9A'/></linearGradient></defs>
        <path fill='url(#lake)' d='M760 660 Q1100 640 1920 650 L1920 760 L760 760 Z'/>
        <path d='M1340 668 h80 M1352 684 h56 M1362 700 h36 M1370 716 h20' stroke='#FFF0C8' stroke-opacity='0.55' stroke-width='5' stroke-linecap='round'/>
        """;

    private static string Hills()
    {
        var svg = new StringBuilder("""
            <path fill='#3C8F5E' d='M0 640 Q260 560 520 640 T1040 690 Q1140 700 1200 740 L0 760 Z'/>
            <path fill='#2F7D50' d='M1400 760 Q1600 650 1920 640 L1920 780 Z'/>
            <path fill='#25663F' d='M0 720 Q400 650 820 720 T1600 760 Q1800 740 1920 720 L1920 820 L0 820 Z'/>
            """);
        foreach (var (x, y, size) in new[] { (90f, 632f, 40f), (150f, 622f, 52f), (220f, 628f, 36f), (330f, 606f, 58f), (410f, 612f, 44f), (620f, 646f, 40f), (700f, 656f, 50f), (1560f, 690f, 44f), (1640f, 672f, 56f), (1730f, 664f, 40f), (1830f, 654f, 50f) })
            svg.Append(string.Create(CultureInfo.InvariantCulture, $"<path fill='#1C5A3A' d='M{x} {y - size * 1.7f} L{x + size * 0.5f} {y} L{x - size * 0.5f} {y} Z'/>"));
        return svg.ToString();
    }

    private static string Meadow()
    {
        var svg = new StringBuilder("""
            <path fill='#174A31' d='M0 790 Q480 740 980 800 T1920 780 L1920 900 L0 900 Z'/>
            <path fill='#10392A' d='M0 850 Q600 810 1200 860 T1920 850 L1920 900 L0 900 Z'/>
            """);
        for (var i = 0; i < 26; i++)
        {
            var x = 40 + i * 73 % 1880;
            var h = 16 + i * 7 % 18;
            svg.Append(string.Create(CultureInfo.InvariantCulture, $"<path stroke='#2A6B45' stroke-width='3' stroke-linecap='round' fill='none' d='M{x} {812 + i % 4 * 12} q-4 -{h} -10 -{h + 6} M{x} {812 + i % 4 * 12} q3 -{h} 8 -{h + 4}'/>"));
            if (i % 3 == 0)
                svg.Append(string.Create(CultureInfo.InvariantCulture, $"<circle cx='{x + 12}' cy='{806 + i % 4 * 12}' r='4' fill='{(i % 2 == 0 ? "#FFD166" : "#F2F7F4")}'/>"));
        }

        return svg.ToString();
    }
}
