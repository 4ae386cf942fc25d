using NetTopologySuite.Geometries;
using Verdance.Tools.Bake;

namespace Verdance.View.Tests.Map;

public sealed class BakeTests
{
    // Two squares side by side sharing arc 1, quantized with steps of 0.5 degrees from (10, 20): the left square walks the
    // shared arc forward, the right one backward (~1).
    private const string Fixture = """
        {"type":"Topology","transform":{"scale":[0.5,0.5],"translate":[10,20]},
         "objects":{"countries":{"type":"GeometryCollection","geometries":[
           {"type":"Polygon","id":"826","arcs":[[0,1]]},
           {"type":"Polygon","arcs":[[2,-2]]},
           {"type":"LineString","arcs":[0]}]}},
         "arcs":[[[2,0],[-2,0],[0,2],[2,0]],[[2,2],[0,-2]],[[2,2],[2,0],[0,-2],[-2,0]]]}
        """;

    [Fact]
    public void DecodesQuantizedArcsAndJoinsRings()
    {
        var topology = Topology.Parse(Fixture, "countries");

        Assert.Equal([(11.0, 20.0), (10.0, 20.0), (10.0, 21.0), (11.0, 21.0)], topology.Arcs[0]);
        Assert.Equal(2, topology.Shapes.Count);
        Assert.Equal(826, topology.Shapes[0].Id);
        Assert.Null(topology.Shapes[1].Id);
        Assert.Equal([(11.0, 20.0), (10.0, 20.0), (10.0, 21.0), (11.0, 21.0), (11.0, 20.0)], topology.Ring(topology.Shapes[0].Polygons[0][0]));
        Assert.Equal([(11.0, 21.0), (12.0, 21.0), (12.0, 20.0), (11.0, 20.0), (11.0, 21.0)], topology.Ring(topology.Shapes[1].Polygons[0][0]));
    }

    [Theory]
    [InlineData("""{"type":"FeatureCollection"}""", "not a TopoJSON")]
    [InlineData("""{"type":"Topology","arcs":[],"objects":{"land":{"type":"GeometryCollection","geometries":[]}}}""", "no object")]
    [InlineData("""{"type":"Topology","arcs":[[[0,0],[1,1]]],"objects":{"countries":{"type":"Polygon","arcs":[[5]]}}}""", "arc 5")]
    public void RefusesMalformedTopologies(string json, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => Topology.Parse(json, "countries"));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void SimplifyingKeepsSharedBordersIdentical()
    {
        var topology = Topology.Parse(Fixture, "countries").Simplified(10);

        // Arc ends are kept, so both squares still meet along the same line.
        Assert.Equal([(11.0, 21.0), (11.0, 20.0)], topology.Arcs[1]);
    }

    [Theory]
    [InlineData(180.0, 2)] // a ring across the date line falls into two pieces at a seam there
    [InlineData(-169.0, 1)] // the map's seam lies east of it, so the same ring stays whole
    public void CutsRingsAtTheSeamWithoutStriping(double seam, int pieces)
    {
        // A 20 by 10 degree box from 170°E to 170°W, as stored: the longitude jumps from 180 to -180 between two positions.
        (double, double)[] ring = [(170, 60), (-170, 60), (-170, 70), (170, 70), (170, 60)];

        var cut = SeamCut.Cut(ring, seam, WorldBaker.Factory);

        Assert.Equal(pieces, cut.NumGeometries);
        Assert.Equal(200, cut.Area, 6);
        for (var i = 0; i < cut.NumGeometries; i++)
        {
            var envelope = cut.GetGeometryN(i).EnvelopeInternal;
            Assert.InRange(envelope.MinX, seam, seam + 360);
            Assert.InRange(envelope.MaxX, seam, seam + 360);
            Assert.True(envelope.Width <= 20 + 1e-9, $"Piece {i} spans {envelope.Width} degrees.");
        }
    }

    [Fact]
    public void ClosesARingAroundAPoleOverThePole()
    {
        (double, double)[] ring = [(-180, -70), (-60, -72), (60, -71), (180, -70)];

        var cut = SeamCut.Cut(ring, -180, WorldBaker.Factory);

        Assert.Equal(1, cut.NumGeometries);
        Assert.True(cut.Covers(WorldBaker.Factory.CreatePoint(new Coordinate(0, -85))));
        Assert.Equal(360, cut.EnvelopeInternal.Width, 6);
    }
}
