/*
 * Runs a map session with mask colouring on a headless host and compares one pixel of region 3's
 * land with the colour each data row expects. The mask's intensity is set before the views exist;
 * eco points, closing and highlighting are changed on the running session. Frames are stepped
 * after these changes so the mask can settle before it is read.
 */
using Verdance.Engine;
using Verdance.View.Map;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;
using Verdance.View.World;

namespace Verdance.View.Tests.World;

public sealed class WorldColourMaskTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    // A pixel of Europe is its colour times its intensity, with its damage (1 − eco points ÷ 100) as alpha; a collapsed
    // region keeps a clear alpha, also while it is dimmed for a highlight. The mask is a texture of bytes, so the closed red
    // of 1.5 reads as 1.
    [Theory]
    [InlineData("whole", 100f, false, false, 1f, 1f, 1f, 1f, 0f)]
    [InlineData("hurt", 80f, false, false, 1f, 1f, 1f, 1f, 0.2f)]
    [InlineData("failing", 30f, false, false, 1f, 1f, 1f, 1f, 0.7f)]
    [InlineData("closed", 50f, true, false, 1f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData("closed with nothing left", 0f, true, false, 1f, 1f, 0.5f, 0.5f, 1f)]
    [InlineData("collapsed", 0f, false, false, 1f, 0.43f, 0.43f, 0.43f, 0f)]
    [InlineData("dimmed while another region is highlighted", 60f, false, true, 1f, 0.5f, 0.5f, 0.5f, 0.4f)]
    [InlineData("collapsed while another region is highlighted", 0f, false, true, 1f, 0.5f, 0.5f, 0.5f, 0f)]
    [InlineData("hurt at half intensity", 80f, false, false, 0.5f, 0.5f, 0.5f, 0.5f, 0.2f)]
    [InlineData("collapsed at half intensity", 0f, false, false, 0.5f, 0.215f, 0.215f, 0.215f, 0f)]
    public void A_regions_pixel_is_its_colour_by_its_intensity_with_its_damage_as_alpha(string state, float ecoPoints, bool closed, bool dimmed,
        float intensity, float r, float g, float b, float a)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map, colouring: LandColouring.Mask, beforeViews: scene =>
            {
                if (intensity < 1f)
                    scene.Regions[3].DamageView._regionMask._maskOverride = Scaled(scene.Regions[3].DamageView._regionMask._maskOverride!, intensity);
            });
            var europe = session.Regions[3];
            europe.EcoPoints.Value = ecoPoints;
            // An open region at 0 points expects a clear alpha but a closed one expects 1, so this
            // flag alone separates those two rows.
            if (closed)
                europe.IsClosed = true;
            session.Entities.Tick.TickID.Value++;
            host.Step(40);
            if (dimmed)
            {
                session.Service.HighlightRegion(session.Regions[11], true);
                host.Step(40);
            }

            // A composition still running could leave the pixel between two states, so none may
            // remain before the read.
            Assert.Equal(0, session.Scene.Land.RunningCompositions);
            var land = session.Scene.Land;
            var pixel = land.PixelOf(fixture.Map.ToUv(MapProjection.Project(-0.13, 51.51)));
            // The index counts pixels row by row: with a width of 100, index 250 would be x 50, y
            // 2.
            var shown = land.WorldMask!.GetPixel(pixel % WorldScene.ColorMaskWidth, pixel / WorldScene.ColorMaskWidth);
            var expected = new Color(r, g, b, a);
            Assert.True(Near(expected, shown), $"{state}: {shown} where {expected} was due");
        });
    }

    /// <summary>
    /// The tolerance of 0.01 is wider than one byte step (1/255, about 0.004), so 0.215 held as
    /// 55/255 still matches.
    /// </summary>
    private static bool Near(Color expected, Color shown) =>
        Math.Abs(expected.R - shown.R) < 0.01f && Math.Abs(expected.G - shown.G) < 0.01f
        && Math.Abs(expected.B - shown.B) < 0.01f && Math.Abs(expected.A - shown.A) < 0.01f;

    /// <summary>
    /// Scales a copy of the bytes, so the given mask stays unchanged, and touches just the alpha,
    /// every fourth byte from index 3. At 0.5, 255 gives 127.5, which rounds to the even 128.
    /// Intensity must stay within 0 to 1 to fit a byte.
    /// </summary>
    private static Texture2D Scaled(Texture2D mask, float intensity)
    {
        var rgba = mask.PixelData.ToArray();
        for (var i = 3; i < rgba.Length; i += 4)
            rgba[i] = (byte)Math.Round(rgba[i] * intensity);
        var scaled = new Texture2D(mask.Width, mask.Height) { Name = mask.Name };
        scaled.SetPixelData(rgba);
        return scaled;
    }
}
