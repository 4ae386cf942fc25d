/*
 * Checks the border runs that RegionBorders.Find derives from region outlines, first on small
 * hand-built sources and then on the committed map. The hand-built cases pin exact points, while
 * the committed map is probed on both sides of its border segments. The last test builds a scene
 * from the fixture's map and compares the drawn mesh with a fresh Find on the fixture's source, so
 * map and source must describe the same world. Scene objects are created and read inside host.Run.
 */
using System.Drawing;
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.View.Map;

namespace Verdance.View.Tests.Map;

public sealed class RegionBordersTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    [Fact]
    public void Borders_run_only_where_two_regions_share_an_edge_and_never_along_a_coast()
    {
        // Two squares side by side share x = 2 from y = 0 to 2, across three edges that the rings list in opposite orders;
        // a third square only touches the second at a corner, and an island lies apart.
        var source = new WorldMapSource(0.5f, RectangleF.FromLTRB(-5, -5, 10, 10),
        [
            Region(0, [new(0, 0), new(2, 0), new(2, 1), new(2, 1.5f), new(2, 2), new(0, 2)], [new(-3, -3), new(-2, -3), new(-2, -2)]),
            Region(1, [new(2, 0), new(4, 0), new(4, 2), new(2, 2), new(2, 1.5f), new(2, 1)]),
            Region(2, [new(4, 2), new(6, 2), new(6, 4), new(4, 4)]),
        ]);

        // Single also proves the negatives: squares 1 and 2 meet at the point (4, 2) without
        // sharing an edge, and neither the outer coasts nor the island add a border. The shared
        // edge from (2, 1) to (2, 0) is the one that closes region 1's ring, so closing edges must
        // be matched too.
        var border = Assert.Single(RegionBorders.Find(source));
        Assert.Equal((0, 1), (border.First, border.Second));
        // A run may go up or down the shared edge, so the points are sorted by Y before they are
        // compared.
        Assert.Equal<Vector2[]>([new(2, 0), new(2, 1), new(2, 1.5f), new(2, 2)], border.Points.OrderBy(p => p.Y).ToArray());
        Assert.True(border.Points[0].Y is 0 or 2, "a run starts at an end of the border, not in its middle");
    }

    [Fact]
    public void A_region_enclosed_by_another_gets_one_closed_border()
    {
        // Region 0's hole and region 1's outline hold the same four corners in opposite order, so
        // holes must take part in the matching as outer rings do.
        var source = new WorldMapSource(0.5f, RectangleF.FromLTRB(-5, -5, 10, 10),
        [
            new MapRegionShape(0, [new MapPolygon([new(0, 0), new(6, 0), new(6, 6), new(0, 6)], [[new(2, 2), new(2, 4), new(4, 4), new(4, 2)]])]),
            Region(1, [new(2, 2), new(4, 2), new(4, 4), new(2, 4)]),
        ]);

        var border = Assert.Single(RegionBorders.Find(source));
        // Four corners plus the first one repeated make five points; the repeat is what closes the
        // loop.
        Assert.Equal(5, border.Points.Length);
        Assert.Equal(border.Points[0], border.Points[^1]);
    }

    [Fact]
    public void On_the_baked_map_every_border_has_its_two_regions_on_either_side_and_none_crosses_the_sea()
    {
        var map = fixture.Map;
        var borders = RegionBorders.Find(fixture.Source);
        var pairs = borders.Select(b => (b.First, b.Second)).ToHashSet();

        // Europe with northern Eurasia, the two Africas, Central with South America, Southeast Asia with Oceania on New Guinea.
        Assert.Superset(new HashSet<(int, int)> { (3, 4), (5, 6), (1, 2), (10, 11) }, pairs);

        // Gibraltar and the Red Sea divide these by water: their coasts come close but are no border.
        Assert.DoesNotContain((3, 5), pairs);
        Assert.DoesNotContain((6, 7), pairs);

        // Strays are gathered rather than asserted one by one, so a failure lists the whole set of
        // bad segments.
        var stray = new List<string>();
        foreach (var border in borders)
        {
            for (var i = 1; i < border.Points.Length; i++)
            {
                var (a, b) = (border.Points[i - 1], border.Points[i]);
                var middle = (a + b) / 2;
                // Turns the segment a quarter circle and shortens it to 0.01. From (0, 0) to (0,
                // 2) it gives (-0.01, 0), so the two probes fall just left and right of the
                // middle.
                var across = Vector2.Normalize(new Vector2(a.Y - b.Y, b.X - a.X)) * 0.01f;
                // Sorting makes the segment's direction irrelevant, but relies on First being the
                // lower index. Sea reads as -1 and sorts first, so a segment along a coast fails
                // here.
                var sides = new[] { map.RegionAt(middle + across), map.RegionAt(middle - across) }.Order().ToArray();
                if (sides[0] != border.First || sides[1] != border.Second)
                    stray.Add($"{border.First}-{border.Second} at {middle}: {sides[0]} and {sides[1]} on its sides");
            }
        }

        Assert.Empty(stray);
    }

    [Fact]
    public void The_scene_draws_the_borders_as_one_flat_mesh_on_the_land_under_the_selection_outline()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var scene = WorldScene.Build(fixture.Map, [.. Enumerable.Range(0, fixture.Map.RegionCount).Select(r => new RegionSettings { RegionName = $"R{r}" })]);
            var borders = scene.MapObjects.Borders;
            var mesh = borders.GetComponent<MeshFilter>()!.Mesh!;
            var expected = RegionBorders.Find(fixture.Source).Sum(b => b.Points.Length);
            // The mesh spends two vertices on a border point, which gives the line its width.
            Assert.Equal(expected * 2, mesh.VertexCount);
            Assert.All(mesh.Positions.ToArray(), p => Assert.Equal(WorldMap.LandHeight + RegionBorders.Lift, p.Y, 4));

            var land = scene.Regions[0].DamageView.GetRegionMaterial()!;
            var lines = new List<LineRenderer>();
            scene.Regions[0].selection!.GetComponentsInChildren(lines, true);
            var outline = lines[0].SharedMaterial!;
            var material = borders.GetComponent<MeshRenderer>()!.SharedMaterial!;
            Assert.True(material.IsTransparent && material.ZTest, "blended over the land, and hidden behind the props before it");
            // InRange includes its ends, so the offsets of one keep the borders strictly between
            // land and outline: with queues 10 and 12, only 11 passes.
            Assert.InRange(material.RenderQueue, land.RenderQueue + 1, outline.RenderQueue - 1);
        });
    }

    private static MapRegionShape Region(int index, Vector2[] outer, Vector2[]? island = null) =>
        new(index, island is null ? [new MapPolygon(outer, [])] : [new MapPolygon(outer, []), new MapPolygon(island, [])]);
}
