/*
 * Covers named palettes and the colour arithmetic around them. The first tests look names up in a
 * ColorSet and turn palette tags in text into colour tags, sharing the Elements table. The middle
 * ones move colours through hue, saturation, value and alpha and check where results are clamped.
 * The last colours the vertices of a sky dome by height.
 */
using System.Numerics;
using Kiro;
using Verdance.Engine;

namespace Verdance.Toolkit.Tests.Palette;

public class PaletteTests
{
    private static ColorElement Element(string name, Color value) => new() { name = name, value = value };

    private static readonly ColorElement[] Elements =
    [
        Element("Price", new Color(1f, 0.5f, 0f)),
        Element("Danger", Color.Hex("#EF5D6C")),
    ];

    [Fact]
    public void A_palette_gives_colours_by_name_and_white_for_any_other_name()
    {
        var set = new ColorSet { values = Elements };

        // No Index call is needed before Get. Names are matched with case, so "price" falls back
        // to white, as does null.
        Assert.Equal(new Color(1f, 0.5f, 0f), set.Get("Price"));
        Assert.Equal(new Color(1, 1, 1, 1), set.Get("price"));
        Assert.Equal(Color.White, set.Get(null));
    }

    [Fact]
    public void A_duplicate_name_is_reported_and_the_elements_before_it_stay_indexed()
    {
        var set = new ColorSet { values = [Element("A", Color.Black), Element("A", Color.Clear), Element("B", Color.Black)] };

        // Indexing stops at the second A: the first A keeps black, and B, which comes after, is
        // not reached and reads as white.
        Assert.Throws<ArgumentException>(set.Index);
        Assert.Equal(Color.Black, set.Get("A"));
        Assert.Equal(Color.White, set.Get("B"));
    }

    /// <summary>
    /// The colour is written as two hex digits per channel, so 0.5 becomes 80. Tags are matched
    /// with case, empty content is allowed, and content holding a slash leaves the tag as it was.
    /// </summary>
    [Theory]
    [InlineData("Pay <Price>25</Price> now", "Pay <#FF8000>25</color> now")]
    [InlineData("<Price>1</Price> or <Price>2</Price>", "<#FF8000>1</color> or <#FF8000>2</color>")]
    [InlineData("<Price>a/b</Price>", "<Price>a/b</Price>")]
    [InlineData("<price>1</price> <Cost>2</Cost>", "<price>1</price> <Cost>2</Cost>")]
    [InlineData("<Danger>hot</Danger> <Price></Price>", "<#EF5D6C>hot</color> <#FF8000></color>")]
    public void Palette_tags_become_colour_tags(string input, string expected)
    {
        Assert.Equal(expected, ColorElementExtensions.ColorizeString(input, Elements));
    }

    /// <summary>
    /// Compares all four channels as one distance, because conversion through HSV leaves small
    /// rounding errors that exact equality would reject.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.True(Vector4.Distance(expected.ToVector4(), actual.ToVector4()) < 1e-5f, $"{expected} != {actual}");
    }

    /// <summary>
    /// The cases take each channel as the largest in turn, then a grey, whose hue is undefined, and
    /// a tie between red and green.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.2f, 0.4f)]
    [InlineData(0.1f, 0.9f, 0.3f)]
    [InlineData(0.3f, 0.3f, 0.9f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f, 0.1f)]
    public void The_hsv_model_round_trips(float r, float g, float b)
    {
        var color = new Color(r, g, b, 0.3f);

        // The source alpha of 0.3 is not kept; the result is opaque.
        Near(color with { A = 1f }, color.SetHueAndSaturationAs(color));
    }

    [Fact]
    public void Brightening_past_full_value_goes_on_toward_white()
    {
        var color = ColorExtensions.FromHsv(0.6f, 0.5f, 0.8f) with { A = 0.5f };
        var full = ColorExtensions.FromHsv(0.6f, 0.5f, 1f);

        // Value 0.8 + 0.4 = 1.2 stops at 1, and the 0.2 left over is added to every channel of the
        // full-value colour.
        Near(new Color(full.R + 0.2f, full.G + 0.2f, full.B + 0.2f), color.ChangeBrightness(0.4f));
        Near(ColorExtensions.FromHsv(0.6f, 0.5f, 0.5f), color.ChangeBrightness(-0.3f));
        Near(Color.Black, color.ChangeBrightness(-2f));
    }

    [Fact]
    public void Hue_and_saturation_changes_clamp()
    {
        var color = ColorExtensions.FromHsv(0.9f, 0.5f, 0.8f);

        // Hue 0.9 + 0.3 = 1.2 stops at 1 and does not wrap round to 0.2, which the next assertion
        // rules out.
        Near(ColorExtensions.FromHsv(1f, 0.5f, 0.8f), color.ChangeHue(0.3f));
        Assert.NotEqual(ColorExtensions.FromHsv(0.2f, 0.5f, 0.8f), color.ChangeHue(0.3f));
        Near(ColorExtensions.FromHsv(0.9f, 1f, 0.8f), color.ChangeSaturation(0.7f));
        Assert.Equal(0.9f, color.GetHue(), 5);
    }

    [Fact]
    public void Alpha_helpers_keep_the_colour()
    {
        var color = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        // Alpha moves by the given amount and stays in 0 to 1: 0.5 + 0.8 ends at 1, and 0.5 - 0.25
        // at 0.25.
        Assert.Equal(color with { A = 1f }, color.ChangeTransparency(0.8f));
        Assert.Equal(color with { A = 0.25f }, color.ChangeTransparency(-0.25f));
        Assert.Equal(color with { A = 0f }, color.MakeTransparent(true));
        Assert.Equal(color with { A = 1f }, color.MakeTransparent(false));
        // Colorize takes red, green and blue from its argument and keeps its own alpha. Mix blends
        // alpha too, 0.5 to 0.75 at half way, and treats a weight of 2 as 1.
        Assert.Equal(new Color(1, 0, 0, 0.5f), color.Colorize(new Color(1, 0, 0, 0.9f)));
        Assert.Equal(Color.White, color.Mix(Color.White, 2f));
        Near(new Color(0.6f, 0.7f, 0.8f, 0.75f), color.Mix(Color.White, 0.5f));
    }

    [Fact]
    public void A_sky_dome_has_ground_at_its_foot_and_blends_to_the_top()
    {
        // Heights 0..29 listed out of order, with the foot ring sharing one height.
        var vertices = Enumerable.Range(0, 30).Select(i => new Vector3(i, i < 15 ? 0 : (i * 7 % 15) + 15, 0)).ToArray();
        var colors = new Color[30];
        var top = new Color(0, 0, 1);
        var horizon = new Color(1, 1, 1);
        var ground = new Color(0, 1, 0);

        // Vertices 0 to 14 lie at height 0. The others take 15 to 29 once each, since 7 and 15
        // share no factor: vertex 15 gets 15 and vertex 16 gets 22.
        SkyDomeExtensions.Colorize(vertices, colors, top, horizon, ground);

        Assert.All(colors[..15], c => Assert.Equal(ground, c));
        var highest = vertices.Max(v => v.Y);
        // Above the foot the blend runs on height over the highest vertex, so height 15 of 29 is
        // already about 0.52 of the way to the top colour.
        for (var i = 15; i < 30; i++)
            Near(Color.Lerp(horizon, top, vertices[i].Y / highest), colors[i]);
        Assert.Throws<ArgumentException>(() => SkyDomeExtensions.Colorize(vertices[..27], colors[..27], top, horizon, ground));
    }
}
