/*
 * Gathers every mismatch it meets as a readable sentence instead of throwing, so one run can
 * report many; an empty list means that none was found. Check goes through the regions first, then
 * the ship routes, then a sample of the grid cells, and compares each with the map's own geometry
 * tests.
 */
using System.Globalization;
using System.Numerics;

namespace Verdance.View.Map;

/// <summary>
/// Checks what was derived from the map against its exact geometry: regions present and valid, land rectangles on their
/// own region's land, water rectangles at sea, sea lanes clear of land, and the grids agreeing with the land under them.
/// </summary>
public static class WorldMapValidation
{
    /// <summary>
    /// A different count is reported but does not end the check; the loops run over the regions the
    /// map really has.
    /// </summary>
    public const int ExpectedRegions = 12;

    public static IReadOnlyList<string> Check(WorldMap map)
    {
        var problems = new List<string>();
        if (map.RegionCount != ExpectedRegions)
            problems.Add($"The map has {map.RegionCount} regions, not {ExpectedRegions}.");
        for (var r = 0; r < map.RegionCount; r++)
        {
            if (map.Source.Regions[r].Polygons.Count == 0)
                problems.Add($"Region {r} has no land.");
            // IsValid also fails for other defects, such as a hole outside its shell, so this
            // message can stand for more than a crossing.
            if (!map.Geometry[r].IsValid)
                problems.Add($"Region {r}'s outline crosses itself.");
            // Contains accepts shared edges, so a region that just touches the bounds passes.
            if (!map.Bounds.Contains(ToRectangle(map.Geometry[r].EnvelopeInternal)))
                problems.Add($"Region {r} reaches outside the map's bounds.");
            var areas = map.Areas[r];
            if (areas.Land.Count == 0)
                problems.Add($"Region {r} has no land rectangle.");
            if (areas.Water.Count == 0)
                problems.Add($"Region {r} has no water rectangle.");
            foreach (var rect in areas.Land.Where(a => !map.IsOnLand(a, r)))
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"Land rectangle {rect} of region {r} is not all its land."));
            foreach (var rect in areas.Water.Where(a => !map.IsAtSea(a)))
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"Water rectangle {rect} of region {r} touches land."));
        }

        foreach (var route in map.ShipRoutes)
        {
            // Starts at 1 because each stretch joins a point to the one before it: stretch 1 runs
            // from point 0 to point 1.
            for (var i = 1; i < route.Points.Length; i++)
            {
                if (map.CrossesLand(route.Points[i - 1], route.Points[i]))
                    problems.Add($"The sea lane from region {route.From} to {route.To} crosses land in stretch {i}.");
            }
        }

        var grid = map.WaterGrid;
        // Samples every seventh cell both ways (0, 7, 14 and so on), about one in 49, so a
        // mismatch between samples goes unreported.
        for (var z = 0; z < grid.Depth; z += 7)
        {
            for (var x = 0; x < grid.Width; x += 7)
            {
                var centre = grid.CellCenter(x, z);
                var position = new Vector2(centre.X, centre.Z);
                // One-way test: a blocked water cell out at sea is not reported, whereas the land
                // test below must agree both ways.
                if (grid.IsWalkable(x, z) && map.IsLand(position))
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"Water cell ({x}, {z}) lies on land."));
                // Uses the water grid's cell numbers and centre for the land grid too, which holds
                // only while both grids share the same layout.
                if (map.LandGrid.IsWalkable(x, z) != map.IsLand(position))
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"Land cell ({x}, {z}) disagrees with the coast."));
            }
        }

        return problems;
    }

    private static System.Drawing.RectangleF ToRectangle(NetTopologySuite.Geometries.Envelope e) =>
        System.Drawing.RectangleF.FromLTRB((float)e.MinX, (float)e.MinY, (float)e.MaxX, (float)e.MaxY);
}
