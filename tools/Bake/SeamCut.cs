using NetTopologySuite.Geometries;

namespace Verdance.Tools.Bake;

/// <summary>
/// Cuts rings at the map's seam meridian. A ring that steps across the date line jumps by nearly 360 degrees between two
/// positions; drawn as it stands it would stripe the whole map. The ring is first made continuous (each step taken the short
/// way round), then split by the seam into pieces that each lie within one turn of the globe, [seam, seam + 360).
/// </summary>
public static class SeamCut
{
    public static Geometry Cut(IReadOnlyList<(double X, double Y)> ring, double seam, GeometryFactory factory)
    {
        var points = new List<Coordinate>(ring.Count + 3);
        var previous = ring[0].X;
        points.Add(new Coordinate(previous, ring[0].Y));
        for (var i = 1; i < ring.Count; i++)
        {
            var x = ring[i].X;
            while (x - previous > 180)
                x -= 360;
            while (x - previous < -180)
                x += 360;
            points.Add(new Coordinate(x, ring[i].Y));
            previous = x;
        }

        // A ring that goes once round the globe (around a pole) does not close when made continuous: close it over the pole.
        var drift = points[^1].X - points[0].X;
        if (Math.Abs(drift) > 180)
        {
            var pole = points.Average(p => p.Y) < 0 ? -90.0 : 90.0;
            points.Add(new Coordinate(points[^1].X, pole));
            points.Add(new Coordinate(points[0].X, pole));
        }

        if (!points[0].Equals2D(points[^1]))
            points.Add(points[0].Copy());
        if (points.Count < 4)
            return factory.CreatePolygon();

        var polygon = NetTopologySuite.Geometries.Utilities.GeometryFixer.Fix(factory.CreatePolygon(points.ToArray()));
        var envelope = polygon.EnvelopeInternal;
        var pieces = new List<Geometry>();
        var first = (int)Math.Floor((envelope.MinX - seam) / 360.0);
        var last = (int)Math.Floor((envelope.MaxX - seam) / 360.0);
        for (var turn = first; turn <= last; turn++)
        {
            var west = seam + turn * 360.0;
            var band = factory.ToGeometry(new Envelope(west, west + 360.0, -90, 90));
            // A copy: the overlay may hand back the very coordinates of its input, which the shift would then move too.
            var piece = Polygonal(polygon.Intersection(band).Copy(), factory);
            if (piece.IsEmpty)
                continue;
            var shift = -turn * 360.0;
            piece.Apply(new ShiftFilter(shift));
            piece.GeometryChanged();
            pieces.Add(piece);
        }

        return pieces.Count == 1 ? pieces[0] : NetTopologySuite.Operation.Union.UnaryUnionOp.Union(pieces);
    }

    /// <summary>Only the areas of an overlay's result: a ring touching the band's edge leaves a line there.</summary>
    private static Geometry Polygonal(Geometry geometry, GeometryFactory factory)
    {
        var polygons = new List<Polygon>();
        for (var i = 0; i < geometry.NumGeometries; i++)
        {
            if (geometry.GetGeometryN(i) is Polygon { IsEmpty: false, Area: > 0 } polygon)
                polygons.Add(polygon);
        }

        return polygons.Count == 1 ? polygons[0] : factory.CreateMultiPolygon([.. polygons]);
    }

    private sealed class ShiftFilter(double dx) : ICoordinateSequenceFilter
    {
        public bool Done => false;

        public bool GeometryChanged => true;

        public void Filter(CoordinateSequence seq, int i) => seq.SetX(i, seq.GetX(i) + dx);
    }
}
