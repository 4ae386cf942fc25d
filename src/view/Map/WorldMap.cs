using System.Drawing;
using System.Numerics;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using Verdance.Engine;

namespace Verdance.View.Map;

/// <summary>
/// Everything the game derives from the baked map, built the same way every time: exact land and region tests, the land and
/// water navigation grids, each region's land and water rectangles, the sea lanes, and the masks the land and water draw
/// with. Meshes and colliders come from <see cref="LandMeshBuilder"/>, the scene objects from <see cref="WorldMapScene"/>.
/// </summary>
public sealed class WorldMap
{
    /// <summary>Side of a navigation cell, in map units: a fifth of the spacing kept between things on the map.</summary>
    public const float NavCellSize = 0.25f;

    /// <summary>Height of the raised land's top above the sea, in world units; the sea lies at 0.</summary>
    public const float LandHeight = 0.3f;

    /// <summary>How far out from the coast the shallows glow, in map units.</summary>
    public const float ShallowsReach = 2.5f;

    /// <summary>How far out from a region's coast its sea extends, in map units.</summary>
    public const float RegionSeaReach = 6f;

    private const int MaxRectangles = 8;
    private const int MinRectangleCells = 16;
    private const int PortNeighbours = 2;

    private readonly IPointOnGeometryLocator[] locators;
    private readonly Envelope[] envelopes;
    private readonly IPreparedGeometry land;
    private readonly IPreparedGeometry[] prepared;
    private readonly bool[] coast;

    private WorldMap(WorldMapSource source)
    {
        Source = source;
        Bounds = source.Bounds;
        Geometry = source.Regions.Select(ToGeometry).ToArray();
        locators = Geometry.Select(g => (IPointOnGeometryLocator)new IndexedPointInAreaLocator(g)).ToArray();
        envelopes = Geometry.Select(g => g.EnvelopeInternal).ToArray();
        land = PreparedGeometryFactory.Prepare(Factory.CreateGeometryCollection([.. Geometry]));
        prepared = Geometry.Select(PreparedGeometryFactory.Prepare).ToArray();

        var width = (int)MathF.Round(Bounds.Width / NavCellSize);
        var depth = (int)MathF.Round(Bounds.Height / NavCellSize);
        Raster = new MapRaster(source, Bounds, width, depth);
        coast = CoastCells.Mark(source, Raster);
        var cells = Raster.Cells;
        var landCells = new byte[cells.Length];
        var waterCells = new byte[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            landCells[i] = cells[i] != MapRaster.Water ? (byte)0 : NavGrid.NotWalkable;
            waterCells[i] = cells[i] == MapRaster.Water && !coast[i] ? (byte)1 : NavGrid.NotWalkable;
        }

        var origin = new Vector2(Bounds.Left, Bounds.Top);
        LandGrid = new NavGrid(origin, width, depth, NavCellSize, landCells, LandHeight);
        WaterGrid = new NavGrid(origin, width, depth, NavCellSize, waterCells, 0f);
        Areas = BuildAreas();
        ShipRoutes = BuildRoutes();
    }

    /// <summary>Navigation area of the land grid's cells; the land surface's area mask is 1 shifted by it.</summary>
    public const int LandArea = 0;

    /// <summary>Navigation area of the water grid's cells.</summary>
    public const int WaterArea = 1;

    public WorldMapSource Source { get; }

    public RectangleF Bounds { get; }

    public int RegionCount => Source.Regions.Count;

    /// <summary>Each region's land as one geometry, for exact tests.</summary>
    public IReadOnlyList<Geometry> Geometry { get; }

    /// <summary>Region index per navigation cell.</summary>
    public MapRaster Raster { get; }

    /// <summary>Cells of land, at the land's height, area <see cref="LandArea"/>.</summary>
    public NavGrid LandGrid { get; }

    /// <summary>Cells of open sea that no coast touches, at height 0, area <see cref="WaterArea"/>.</summary>
    public NavGrid WaterGrid { get; }

    public IReadOnlyList<MapRegionAreas> Areas { get; }

    public IReadOnlyList<ShipRoute> ShipRoutes { get; }

    /// <summary>Per navigation cell, how many cells away the nearest land is (0 on land).</summary>
    internal float[] CoastDistance { get; private set; } = [];

    internal static GeometryFactory Factory { get; } = new();

    public static WorldMap Build(WorldMapSource source) => new(source);

    /// <summary>The region whose land holds the position, or -1 at sea.</summary>
    public int RegionAt(Vector2 position)
    {
        var coordinate = new Coordinate(position.X, position.Y);
        for (var r = 0; r < locators.Length; r++)
        {
            if (envelopes[r].Contains(coordinate) && locators[r].Locate(coordinate) != Location.Exterior)
                return r;
        }

        return -1;
    }

    public bool IsLand(Vector2 position) => RegionAt(position) >= 0;

    /// <summary>Whether a straight line between two positions touches any land.</summary>
    public bool CrossesLand(Vector2 from, Vector2 to) =>
        land.Intersects(Factory.CreateLineString([new Coordinate(from.X, from.Y), new Coordinate(to.X, to.Y)]));

    /// <summary>Whether the rectangle lies wholly on the region's land.</summary>
    public bool IsOnLand(RectangleF rectangle, int region) => prepared[region].Covers(ToPolygon(rectangle));

    /// <summary>Whether the rectangle lies wholly at sea.</summary>
    public bool IsAtSea(RectangleF rectangle) => !land.Intersects(ToPolygon(rectangle));

    /// <summary>Map position to the texture coordinate of the masks, which span the bounds.</summary>
    public Vector2 ToUv(Vector2 position) => new((position.X - Bounds.Left) / Bounds.Width, (position.Y - Bounds.Top) / Bounds.Height);

    /// <summary>The problems found by checking everything derived against the exact geometry; empty when all holds.</summary>
    public IReadOnlyList<string> Validate() => WorldMapValidation.Check(this);

    private MapRegionAreas[] BuildAreas()
    {
        var cells = Raster.Cells;
        var (nearest, distance) = NearestRegion();
        CoastDistance = distance;
        var result = new MapRegionAreas[RegionCount];
        var reach = RegionSeaReach / NavCellSize;
        for (var r = 0; r < RegionCount; r++)
        {
            var ownLand = new bool[cells.Length];
            var ownSea = new bool[cells.Length];
            for (var i = 0; i < cells.Length; i++)
            {
                ownLand[i] = cells[i] == r && !coast[i];
                ownSea[i] = cells[i] == MapRaster.Water && !coast[i] && nearest[i] == r && distance[i] > 1.5f && distance[i] <= reach;
            }

            var landAreas = RectangleCover.Cover(ownLand, Raster, MaxRectangles, MinRectangleCells, 0.8f).Where(a => IsOnLand(a, r)).ToList();
            var seaAreas = RectangleCover.Cover(ownSea, Raster, MaxRectangles, MinRectangleCells, 0.6f).Where(IsAtSea).ToList();
            result[r] = new MapRegionAreas(landAreas, seaAreas);
        }

        return result;
    }

    /// <summary>For each cell, the region of the nearest land and how many cells away it is (a chamfer distance).</summary>
    private (byte[] Region, float[] Distance) NearestRegion()
    {
        var width = Raster.Width;
        var height = Raster.Height;
        var cells = Raster.Cells;
        var region = cells.ToArray();
        var distance = new float[cells.Length];
        for (var i = 0; i < cells.Length; i++)
            distance[i] = cells[i] == MapRaster.Water ? float.PositiveInfinity : 0f;
        const float straight = 1f;
        const float diagonal = 1.41421356f;
        for (var pass = 0; pass < 2; pass++)
        {
            var step = pass == 0 ? 1 : -1;
            for (var y = pass == 0 ? 0 : height - 1; y >= 0 && y < height; y += step)
            {
                for (var x = pass == 0 ? 0 : width - 1; x >= 0 && x < width; x += step)
                {
                    var i = y * width + x;
                    Relax(i, x - step, y, straight);
                    Relax(i, x - step, y - step, diagonal);
                    Relax(i, x, y - step, straight);
                    Relax(i, x + step, y - step, diagonal);
                }
            }
        }

        return (region, distance);

        void Relax(int i, int x, int y, float cost)
        {
            if ((uint)x >= (uint)width || (uint)y >= (uint)height)
                return;
            var j = y * width + x;
            if (distance[j] + cost < distance[i])
            {
                distance[i] = distance[j] + cost;
                region[i] = region[j];
            }
        }
    }

    /// <summary>
    /// A port off each region's coast (the middle of its largest sea rectangle), joined by sea lanes to the ports of its
    /// nearest neighbours. A lane is kept only when the water grid links both ports and no stretch of it touches land.
    /// </summary>
    private ShipRoute[] BuildRoutes()
    {
        var ports = new Vector2?[RegionCount];
        for (var r = 0; r < RegionCount; r++)
        {
            var sea = Areas[r].Water;
            if (sea.Count > 0)
                ports[r] = new Vector2(sea[0].X + sea[0].Width / 2, sea[0].Y + sea[0].Height / 2);
        }

        var pairs = new SortedSet<(int, int)>();
        for (var r = 0; r < RegionCount; r++)
        {
            if (ports[r] is not { } port)
                continue;
            var neighbours = Enumerable.Range(0, RegionCount).Where(o => o != r && ports[o] is not null)
                .OrderBy(o => Vector2.Distance(port, ports[o]!.Value)).ThenBy(o => o).Take(PortNeighbours);
            foreach (var o in neighbours)
                pairs.Add((Math.Min(r, o), Math.Max(r, o)));
        }

        var path = new NavPath();
        var routes = new List<ShipRoute>();
        foreach (var (a, b) in pairs)
        {
            var from = ports[a]!.Value;
            var to = ports[b]!.Value;
            if (!WaterGrid.CalculatePath(new Vector3(from.X, 0, from.Y), new Vector3(to.X, 0, to.Y), 1 << WaterArea, path) ||
                path.Status != NavPathStatus.Complete)
                continue;
            var points = path.Corners.Select(c => new Vector2(c.X, c.Z)).ToArray();
            var clear = true;
            for (var i = 1; i < points.Length && clear; i++)
                clear = !CrossesLand(points[i - 1], points[i]);
            if (clear && points.Length >= 2)
                routes.Add(new ShipRoute(a, b, points));
        }

        return [.. routes];
    }

    private static Geometry ToGeometry(MapRegionShape region) =>
        Factory.CreateMultiPolygon(region.Polygons.Select(p => Factory.CreatePolygon(ToRing(p.Outer), p.Holes.Select(ToRing).ToArray())).ToArray());

    private static LinearRing ToRing(Vector2[] ring)
    {
        var coordinates = new Coordinate[ring.Length + 1];
        for (var i = 0; i < ring.Length; i++)
            coordinates[i] = new Coordinate(ring[i].X, ring[i].Y);
        coordinates[^1] = coordinates[0].Copy();
        return Factory.CreateLinearRing(coordinates);
    }

    private static Polygon ToPolygon(RectangleF r) => (Polygon)Factory.ToGeometry(new Envelope(r.Left, r.Right, r.Top, r.Bottom));
}
