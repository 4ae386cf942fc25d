/*
 * Checks how a point on the map is resolved to a region and how the land's colours follow a
 * region's health. The first test asks the land directly with texture coordinates in mask mode.
 * The second goes through screen clicks and entity changes, in both colouring modes, and steps the
 * host between them so input and fades can run.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.View.Map;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;
using Verdance.View.World;

namespace Verdance.View.Tests.World;

public sealed class RegionPickingTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Fact]
    public void TheMaskNamesTheRegionUnderATextureCoordinateAndHoldsTheEdgesIn()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map, colouring: LandColouring.Mask);
            var land = session.Scene.Land;
            Assert.True(land.IsMaskMode);
            // Places go from longitude and latitude to map coordinates with Project, then to
            // texture coordinates with ToUv, which is what Pick and PixelOf take.
            var london = fixture.Map.ToUv(MapProjection.Project(-0.13, 51.51));
            var sydney = fixture.Map.ToUv(MapProjection.Project(151.2, -33.87));
            Assert.Same(session.Scene.Regions[3], land.Pick(london, false));
            Assert.Same(session.Scene.Regions[11], land.Pick(sydney, false));
            Assert.Null(land.Pick(fixture.Map.ToUv(MapProjection.Project(-30, 30)), false));

            // The land shows each region's colour from the first frame, before any tick composes the mask.
            var pixel = land.PixelOf(london);
            var mask = session.Scene.Regions[3].DamageView.Mask;
            var expected = mask.PixelAt(mask.MaskIntensity[pixel]);
            // Pixel indices run row by row, so the remainder by the width is the column and the
            // quotient is the row.
            var shown = land.WorldMask!.GetPixel(pixel % WorldScene.ColorMaskWidth, pixel / WorldScene.ColorMaskWidth);
            Assert.Equal(expected.R, shown.R, 0.01f);
            Assert.Equal(expected.G, shown.G, 0.01f);
            Assert.Equal(expected.B, shown.B, 0.01f);

            // A coordinate of exactly 1 times the width would land one column past the end, so the
            // far corner has to be held to the last index of the mask.
            var last = WorldScene.ColorMaskWidth * session.Scene.Regions[0].DamageView.Mask.Height - 1;
            Assert.Equal(last, land.PixelOf(new Vector2(1f, 1f)));
            Assert.Equal(0, land.PixelOf(Vector2.Zero));

            // While a region is highlighted only it can be picked, and the rest of the world is dimmed.
            Assert.False(session.Scene.Overlay!.ActiveSelf);
            session.Service.HighlightRegion(session.Regions[11], true);
            Assert.True(session.Scene.Overlay.ActiveSelf);
            Assert.Null(land.Pick(london, true));
            Assert.Same(session.Scene.Regions[11], land.Pick(sydney, true));
            session.Service.HighlightRegion(session.Regions[11], false);
            Assert.False(session.Scene.Overlay.ActiveSelf);
            Assert.Equal(Layers.Regions, land.GameObject.Layer);
        });
    }

    [Theory]
    [InlineData(LandColouring.Mask)]
    [InlineData(LandColouring.PerRegion)]
    public void TwoTapsOnARegionChooseTheHeadquarterAndTheLandFollowsTheRegionsHealth(LandColouring colouring)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var session = new MapSession(fixture.Map, colouring: colouring);
            host.Step(30);
            var europe = session.Regions[3];
            // The map's Y becomes the world's Z, and 0.35 is the height above the map plane. The
            // screen point is worked out after 30 frames and reused for both clicks, so the camera
            // must be at rest by then.
            var point = session.Rig.MainCamera.WorldToScreenPoint(new Vector3(MapProjection.Project(2.35, 48.85).X, 0.35f, MapProjection.Project(2.35, 48.85).Y));
            var screen = new Vector2(point.X, point.Y);
            host.Click(screen);
            host.Step();
            // The first tap only proposes the headquarter. The second tap on the same region
            // accepts it and opens the game screen.
            Assert.Equal("R3", session.Entities.Organization.Headquarter.region);
            Assert.False(session.Entities.Organization.Headquarter.isAccept);
            host.Click(screen);
            host.Step();
            Assert.True(session.Entities.Organization.Headquarter.isAccept);
            Assert.Contains("game screen", session.Windows.Opened);

            // ToArray takes a copy, so composing the mask later cannot change the earlier pixels.
            // Outside mask mode there may be no mask, and the value is not used there.
            var before = session.Scene.Land.WorldMask?.PixelData.ToArray();
            var damage = session.Scene.Regions[3].DamageView;
            var material = damage.GetMaterials()[^1];
            // Damage is kept in the region's mask in one mode and in the last material's _Cutoff
            // in the other, so the same expectations serve both.
            float Damage() => colouring == LandColouring.Mask ? damage.Mask.Damage : material.GetFloat("_Cutoff");
            Assert.Equal(colouring == LandColouring.Mask, session.Scene.Land.IsMaskMode);
            Assert.Equal(0.2f, Damage(), 3);
            europe.EcoPoints.Value = 0f;
            // The tick is advanced together with the health change, and 40 frames give the colour
            // time to reach its end value.
            session.Entities.Tick.TickID.Value++;
            host.Step(40);
            Assert.Equal(1f, Damage(), 3);
            Assert.Equal(0.43f, damage.CurrentColor.A, 3);
            if (colouring == LandColouring.Mask)
            {
                // The pixels are compared only once no composition is running, so the comparison
                // sees a finished mask.
                Assert.Equal(0, session.Scene.Land.RunningCompositions);
                Assert.NotEqual(before, session.Scene.Land.WorldMask!.PixelData.ToArray());
            }

            Assert.True(session.Scene.Regions[3].CriticalDamageIndicator!.ActiveSelf);
        });
    }
}
