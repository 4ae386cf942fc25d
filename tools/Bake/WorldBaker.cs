using System.Drawing;
using System.Numerics;
using NetTopologySuite;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Precision;
using Verdance.View.Map;

namespace Verdance.Tools.Bake;

/// <summary>How coarse the baked coastlines are.</summary>
public sealed record BakeOptions
{
    /// <summary>Coastline detail: points nearer than this to the simplified line are dropped, in degrees.</summary>
    public double Tolerance { get; init; } = 0.07;

    /// <summary>Islands smaller than this are left out, in square map units.</summary>
    public double MinIslandArea { get; init; } = 0.08;

    /// <summary>Lakes and inland seas smaller than this are filled in, in square map units.</summary>
    public double MinHoleArea { get; init; } = 0.3;

    /// <summary>A stray piece farther than this from every region is left out, in degrees.</summary>
    public double MaxStrayDistance { get; init; } = 8;

    /// <summary>Open sea kept around the land on every side of the map's bounds, in map units.</summary>
    public float Margin { get; init; } = 3f;
}

/// <summary>
/// Turns the countries of a TopoJSON world into the regions of the game's map: countries are cut at the seam, grouped by
/// region, joined into one outline per region, projected, thinned and cleared of specks. Nothing of a country (its name or
/// borders inside a region) survives.
/// </summary>
public sealed class WorldBaker(BakeOptions options)
{
    // The robust overlay: the classic one gives up on the near-parallel edges where a coast meets the seam.
    public static readonly GeometryFactory Factory = new NtsGeometryServices(GeometryOverlay.NG).CreateGeometryFactory();

    public List<string> Report { get; } = [];

    public WorldMapSource Bake(Topology topology)
    {
        topology = topology.Simplified(options.Tolerance);
        var rules = RegionTable.Regions;
        var crop = Factory.ToGeometry(new Envelope(MapProjection.SeamLongitude, MapProjection.SeamLongitude + 360, MapProjection.SouthernLimit, 90));
        var assigned = rules.Select(_ => new List<Geometry>()).ToArray();
        var strays = new List<Geometry>();
        var unlisted = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var shape in topology.Shapes)
        {
            var region = RegionTable.RegionOf(shape.Id);
            if (region < 0)
                unlisted.Add(shape.Id?.ToString("D3", System.Globalization.CultureInfo.InvariantCulture) ?? "without a code");
            foreach (var polygon in shape.Polygons)
            {
                var land = SeamCut.Cut(topology.Ring(polygon[0]), MapProjection.SeamLongitude, Factory);
                for (var h = 1; h < polygon.Length; h++)
                    land = land.Difference(SeamCut.Cut(topology.Ring(polygon[h]), MapProjection.SeamLongitude, Factory));
                land = land.Intersection(crop);
                foreach (var piece in Polygons(land))
                {
                    var centre = piece.EnvelopeInternal.Centre;
                    if (region >= 0 && rules[region].IsHome(centre.X, centre.Y))
                        assigned[region].Add(piece);
                    else
                        strays.Add(piece);
                }
            }
        }

        if (unlisted.Count > 0)
            Report.Add($"Not in the region table, placed by their neighbours: {string.Join(", ", unlisted)}.");

        var regionLand = assigned.Select(list => UnaryUnionOp.Union(list)).ToArray();
        var dropped = 0;
        foreach (var stray in strays)
        {
            var target = NearestRegion(stray, regionLand);
            if (target < 0)
            {
                dropped++;
                continue;
            }

            assigned[target].Add(stray);
        }

        Report.Add($"{strays.Count} pieces lay outside their region; {dropped} far from every region were left out.");

        var reducer = new GeometryPrecisionReducer(new PrecisionModel(WorldMapSource.Scale));
        var shapes = new List<MapRegionShape>();
        var envelope = new Envelope();
        for (var r = 0; r < rules.Count; r++)
        {
            var projected = assigned[r].Select(Project).ToList();
            var union = reducer.Reduce(UnaryUnionOp.Union(projected));
            var polygons = new List<MapPolygon>();
            var islandsDropped = 0;
            foreach (var piece in Polygons(union).OrderByDescending(p => p.Area).ThenBy(p => p.EnvelopeInternal.MinX).ThenBy(p => p.EnvelopeInternal.MinY))
            {
                if (piece.Area < options.MinIslandArea)
                {
                    islandsDropped++;
                    continue;
                }

                var holes = piece.Holes.Where(h => Factory.CreatePolygon(h).Area >= options.MinHoleArea)
                    .Select(h => Ring(h.Coordinates, counterClockwise: false)).ToArray();
                polygons.Add(new MapPolygon(Ring(piece.Shell.Coordinates, counterClockwise: true), holes));
                envelope.ExpandToInclude(piece.EnvelopeInternal);
            }

            shapes.Add(new MapRegionShape(r, polygons));
            var vertices = polygons.Sum(p => p.Outer.Length + p.Holes.Sum(h => h.Length));
            Report.Add($"{r,2} {rules[r].Name}: {polygons.Count} pieces, {vertices} points, {islandsDropped} specks left out.");
        }

        var m = options.Margin;
        var bounds = RectangleF.FromLTRB(
            MathF.Floor((float)envelope.MinX - m), MathF.Floor((float)envelope.MinY - m),
            MathF.Ceiling((float)envelope.MaxX + m), MathF.Ceiling((float)envelope.MaxY + m));
        return new WorldMapSource(MapProjection.UnitsPerDegree, bounds, shapes);
    }

    /// <summary>
    /// The region a stray piece joins: the one it shares the longest border with, else the nearest within reach; -1 for none.
    /// </summary>
    private int NearestRegion(Geometry piece, Geometry[] regions)
    {
        var best = -1;
        var bestShared = 0.0;
        var boundary = piece.Boundary;
        var reach = piece.EnvelopeInternal.Copy();
        reach.ExpandBy(options.MaxStrayDistance);
        for (var r = 0; r < regions.Length; r++)
        {
            if (regions[r].IsEmpty || !regions[r].EnvelopeInternal.Intersects(piece.EnvelopeInternal))
                continue;
            var shared = boundary.Intersection(regions[r]).Length;
            if (shared > bestShared)
            {
                bestShared = shared;
                best = r;
            }
        }

        if (best >= 0)
            return best;
        var nearest = options.MaxStrayDistance;
        for (var r = 0; r < regions.Length; r++)
        {
            if (regions[r].IsEmpty || !regions[r].EnvelopeInternal.Intersects(reach))
                continue;
            var distance = regions[r].Distance(piece);
            if (distance < nearest)
            {
                nearest = distance;
                best = r;
            }
        }

        return best;
    }

    private static Geometry Project(Geometry geometry)
    {
        var copy = geometry.Copy();
        copy.Apply(new ProjectFilter());
        copy.GeometryChanged();
        return copy.IsValid ? copy : NetTopologySuite.Geometries.Utilities.GeometryFixer.Fix(copy);
    }

    private static IEnumerable<Polygon> Polygons(Geometry geometry)
    {
        for (var i = 0; i < geometry.NumGeometries; i++)
        {
            if (geometry.GetGeometryN(i) is Polygon { IsEmpty: false } polygon)
                yield return polygon;
        }
    }

    /// <summary>A ring without its closing point, turned the asked way and started at its lowest-leftmost point.</summary>
    private static Vector2[] Ring(Coordinate[] coordinates, bool counterClockwise)
    {
        var points = coordinates.Take(coordinates.Length - 1).Select(c => new Vector2((float)c.X, (float)c.Y)).ToList();
        var isCounterClockwise = NetTopologySuite.Algorithm.Orientation.IsCCW(coordinates);
        if (isCounterClockwise != counterClockwise)
            points.Reverse();
        var start = 0;
        for (var i = 1; i < points.Count; i++)
        {
            if (points[i].X < points[start].X || (points[i].X == points[start].X && points[i].Y < points[start].Y))
                start = i;
        }

        return [.. points.Skip(start), .. points.Take(start)];
    }

    private sealed class ProjectFilter : ICoordinateSequenceFilter
    {
        public bool Done => false;

        public bool GeometryChanged => true;

        public void Filter(CoordinateSequence seq, int i)
        {
            seq.SetX(i, MapProjection.X(seq.GetX(i)));
            seq.SetY(i, MapProjection.Y(seq.GetY(i)));
        }
    }
}
