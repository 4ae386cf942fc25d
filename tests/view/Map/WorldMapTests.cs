/*
 * Checks the committed map and the meshes built from it: which region a place belongs to, room for
 * placement, sea lanes, picking and repeatable building. Known places are projected from longitude
 * and latitude to map coordinates, then looked up in the outlines, the walkable grids or the
 * region mask, which must agree. The tests share one map through the fixture and only read it; the
 * tests that need a mesh or a second map build their own.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.View.Map;

namespace Verdance.View.Tests.Map;

public sealed class WorldMapTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    /// <summary>
    /// These are region indices as RegionAt returns them, so reordering the regions in the map file
    /// breaks them; -1 stands for sea.
    /// </summary>
    private const int Europe = 3;
    private const int NorthernEurasia = 4;
    private const int SouthernAfrica = 6;

    [Fact]
    public void TheBakedMapHasTwelveRegionsAndPassesEveryCheck()
    {
        Assert.Equal(12, fixture.Source.Regions.Count);
        Assert.All(fixture.Source.Regions, r => Assert.NotEmpty(r.Polygons));
        Assert.Empty(fixture.Map.Validate());
    }

    [Theory]
    [InlineData(-0.13, 51.51, Europe)] // London
    [InlineData(-30.0, 30.0, -1)] // the middle of the Atlantic
    [InlineData(46.9, -19.0, SouthernAfrica)] // Madagascar
    [InlineData(37.6, 55.75, NorthernEurasia)] // Moscow
    [InlineData(-175.0, 66.5, NorthernEurasia)] // Chukotka, east of the date line, stays with Asia
    [InlineData(-100.0, 45.0, 0)] // the Great Plains
    [InlineData(-155.5, 19.6, 0)] // Hawaii's big island
    [InlineData(-53.0, 4.0, 2)] // French Guiana joins South America, not Europe
    [InlineData(139.7, 35.7, 9)] // Tokyo
    [InlineData(147.0, -42.0, 11)] // Tasmania
    [InlineData(-160.0, 0.0, -1)] // the open Pacific
    [InlineData(51.0, 41.0, -1)] // the Caspian Sea
    public void PlacesLieOnTheRightLandOrSea(double longitude, double latitude, int region)
    {
        // Longitude comes first, as in the data rows above.
        var position = MapProjection.Project(longitude, latitude);

        Assert.Equal(region, fixture.Map.RegionAt(position));
        // The grid is asked as well as the outlines, since the two could disagree near a coast.
        // One comparison covers both cases: -1 demands that the land grid refuses the point.
        Assert.Equal(region >= 0, fixture.Map.LandGrid.IsWalkable(new Vector3(position.X, 0, position.Y)));
        if (region < 0)
            Assert.True(fixture.Map.WaterGrid.IsWalkable(new Vector3(position.X, 0, position.Y)));
    }

    [Fact]
    public void TheMapSuitsTheSpacingAndSearchRadiusOfPlacement()
    {
        var map = fixture.Map;

        // Every region has room for several things 1.3 apart on its land and at sea.
        for (var r = 0; r < map.RegionCount; r++)
        {
            // The threshold is 4 * 1.69 = 6.76 square units. It is held against the summed area of
            // the rectangles, so it says nothing about the size of a single one.
            Assert.True(map.Areas[r].Land.Sum(a => a.Width * a.Height) > 4 * 1.3f * 1.3f, $"Region {r}'s land is cramped.");
            Assert.True(map.Areas[r].Water.Sum(a => a.Width * a.Height) > 4 * 1.3f * 1.3f, $"Region {r}'s sea is cramped.");
        }

        // A point drawn in a land rectangle finds land within the search radius of 12.
        var rect = map.Areas[Europe].Land[0];
        // A corner is the hardest point of the rectangle to serve, as it lies on the edge of what
        // was found to be land.
        var corner = new Vector3(rect.Right, 0, rect.Bottom);
        // The area argument is a bit mask, hence the shift by the area's number.
        Assert.True(map.LandGrid.SamplePosition(corner, 12f, 1 << WorldMap.LandArea, out var hit));
        Assert.Equal(WorldMap.LandHeight, hit.Position.Y);
    }

    [Fact]
    public void SeaLanesLinkTheRegionsAndNeverCrossLand()
    {
        var map = fixture.Map;

        Assert.True(map.ShipRoutes.Count >= 12, $"Only {map.ShipRoutes.Count} sea lanes.");
        // Both ends of a lane count, so a region passes even if lanes merely arrive there.
        var served = map.ShipRoutes.SelectMany(r => new[] { r.From, r.To }).Distinct().Count();
        Assert.Equal(map.RegionCount, served);
        foreach (var route in map.ShipRoutes)
        {
            for (var i = 1; i < route.Points.Length; i++)
                Assert.False(map.CrossesLand(route.Points[i - 1], route.Points[i]), $"Lane {route.From}-{route.To} crosses land.");
        }
    }

    [Fact]
    public void ValidationReportsRectanglesThatLie()
    {
        var map = fixture.Map;
        var london = MapProjection.Project(-0.13, 51.51);
        var atlantic = MapProjection.Project(-30, 30);

        // Three rectangles around London separate the ways to fail: a 0.2 square lies wholly in
        // Europe, the same square is refused for another region, and one 10 wide reaches beyond
        // Europe although its middle is inside.
        Assert.True(map.IsOnLand(new System.Drawing.RectangleF(london.X - 0.1f, london.Y - 0.1f, 0.2f, 0.2f), Europe));
        Assert.False(map.IsOnLand(new System.Drawing.RectangleF(london.X - 0.1f, london.Y - 0.1f, 0.2f, 0.2f), NorthernEurasia));
        Assert.False(map.IsOnLand(new System.Drawing.RectangleF(london.X - 5, london.Y - 0.1f, 10, 0.2f), Europe));
        Assert.True(map.IsAtSea(new System.Drawing.RectangleF(atlantic.X, atlantic.Y, 2, 2)));
        Assert.False(map.IsAtSea(new System.Drawing.RectangleF(london.X - 1, london.Y - 1, 2, 2)));
    }

    [Fact]
    public void ThePointerPicksTheRegionUnderItThroughTheColliderAndMask()
    {
        var map = fixture.Map;
        var mask = new RegionIndexMask(map);
        var mesh = LandMeshBuilder.Build(map, SouthernAfrica);
        var collider = LandMeshBuilder.ToTriangleMesh(mesh);
        var madagascar = MapProjection.Project(46.9, -19.0);

        Assert.True(collider.Raycast(new Vector3(madagascar.X, 10, madagascar.Y), -Vector3.UnitY, 100, out var hit));
        Assert.Equal(SouthernAfrica, mask.RegionAt(hit.TextureCoord));
        // The ray starts at height 10 and points down with length 1, so 10 - T is the height of
        // the hit: T = 9.5 would mean 0.5.
        Assert.InRange(10 - hit.T, WorldMap.LandHeight, WorldMap.LandHeight + LandMeshBuilder.ReliefHeight);
        // This collider holds one region and no water, so the sea point is turned into a texture
        // coordinate directly instead of through a hit.
        Assert.Equal(-1, mask.RegionAt(map.ToUv(MapProjection.Project(-30, 30))));
        Assert.NotEqual(RegionIndexMask.Marker(0), RegionIndexMask.Marker(1));
    }

    [Fact]
    public void TheLandFacesUpAndItsCliffsFaceTheSea()
    {
        var mesh = LandMeshBuilder.Build(fixture.Map, Europe);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.GetIndices();
        var walls = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            // The cross product follows the order of the three corners, so this tests the winding
            // of the triangle, not the stored normals.
            var face = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            // A triangle with its three corners above zero belongs to the top; one that reaches
            // down to zero is a wall.
            if (positions[indices[i]].Y > 0 && positions[indices[i + 1]].Y > 0 && positions[indices[i + 2]].Y > 0)
            {
                Assert.True(face.Y > 0, $"Top triangle {i / 3} faces down.");
                continue;
            }

            walls++;
            var middle = (a + positions[indices[i + 1]] + positions[indices[i + 2]]) / 3;
            // Steps 0.005 out from the wall's middle along its facing. IsLand takes no region, so
            // a wall that faces a neighbouring region's land would fail just like one turned
            // inland.
            var outside = middle + Vector3.Normalize(face) * 0.005f;
            Assert.False(fixture.Map.IsLand(new Vector2(outside.X, outside.Z)), $"Wall triangle {i / 3} faces inland.");
        }

        // Without this count the wall checks would pass on a mesh that has no walls.
        Assert.True(walls > 100);
        // Wall normals are nearly horizontal, so a little below zero is allowed for rounding.
        Assert.All(normals.ToArray(), n => Assert.True(n.Y > -0.01f));
    }

    [Fact]
    public void BuildingIsRepeatableAndTheFileRoundTrips()
    {
        var again = WorldMap.Build(WorldMapSource.Parse(fixture.Text));

        // The comparison is of the exact text, so spacing, number format and order of properties
        // in the committed file must be what ToJson writes.
        Assert.Equal(fixture.Text, fixture.Source.ToJson());
        Assert.Equal(fixture.Map.Areas.SelectMany(a => a.Land.Concat(a.Water)), again.Areas.SelectMany(a => a.Land.Concat(a.Water)));
        Assert.Equal(fixture.Map.ShipRoutes.SelectMany(r => r.Points), again.ShipRoutes.SelectMany(r => r.Points));
        Assert.Equal(LandMeshBuilder.Build(fixture.Map, 1).Positions.ToArray(), LandMeshBuilder.Build(again, 1).Positions.ToArray());
    }

    [Fact]
    public void RefusesAMapOfAnotherFormat()
    {
        // Replace leaves the text alone if the file spells this property differently; Parse would
        // then succeed and the test would fail.
        var error = Assert.Throws<InvalidDataException>(() => WorldMapSource.Parse(fixture.Text.Replace("\"format\": 1", "\"format\": 2")));
        Assert.Contains("format 2", error.Message);
    }
}
