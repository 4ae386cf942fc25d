/*
 * Checks that a selected region's outline scrolls at the speed in the view settings, and that it
 * uses the settings' material when one is given and the scene's own otherwise. The session is
 * built with or without a material, region 3 is selected, and the texture offset is sampled twice.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.View.Tests.Fixtures;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.World;

public sealed class RegionOutlineTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    private static readonly int MainTexSt = ShaderProperty.Id("_MainTex_ST");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_selected_region_s_outline_flows_along_its_coast_at_the_settings_speed_in_their_material_when_they_give_one(bool settingsMaterial)
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        var given = new Material("Line") { Name = "Given selection" };
        // A null material stands for settings that give none, which makes the scene use its own.
        var session = host.Run(() => new MapSession(fixture.Map, viewSettings: v => v.SelectionMaterial = settingsMaterial ? given : null!));
        var lines = host.Run(() =>
        {
            session.Regions[3].IsSelected = true;
            var list = new List<LineRenderer>();
            session.Scene.Regions[3].selection!.GetComponentsInChildren(list, true);
            return list;
        });
        host.Step(10);

        (float Offset, float Seconds) Now() => host.Run(() =>
            (lines[0].PropertyBlock.TryGet(MainTexSt, out var st) ? st.Value.Z : float.NaN, (float)Runtime.Current.Time.Time));
        // The first reading comes after ten frames. If the property block were still unset, the
        // offset would be NaN and the comparison below would fail.
        var (before, from) = Now();
        host.Step(10);
        var (after, to) = Now();
        // Ten frames of 0.1 seconds make about one second, so the offset should move by roughly
        // SelectionScrollSpeed.X.
        Assert.Equal(session.View.SelectionScrollSpeed.X * (to - from), after - before, 3);

        host.Run(() =>
        {
            Assert.True(session.Scene.Regions[3].selection!.ActiveSelf);
            Assert.NotEmpty(lines);
            Assert.All(lines, l => Assert.Same(settingsMaterial ? given : lines[0].SharedMaterial, l.SharedMaterial));

            // The scene's own outline repeats a glint along the coast, so the flow shows on a line of one colour.
            if (!settingsMaterial)
                Assert.All(lines, l => Assert.True(l.TileTexture && l.SharedMaterial!.MainTexture is { WrapMode: TextureWrapMode.Repeat }));
        });
    }
}
