namespace Verdance.View.Map;

/// <summary>
/// Marks every cell of a raster that a coast or region border passes through, however briefly. A cell left unmarked lies
/// wholly in one region or wholly in the sea, which is what lets rectangles and sea lanes built from cells be trusted.
/// </summary>
public static class CoastCells
{
    public static bool[] Mark(WorldMapSource source, MapRaster raster)
    {
        var marked = new bool[raster.Width * raster.Height];
        foreach (var region in source.Regions)
        {
            foreach (var polygon in region.Polygons)
            {
                MarkRing(polygon.Outer, raster, marked);
                foreach (var hole in polygon.Holes)
                    MarkRing(hole, raster, marked);
            }
        }

        return marked;
    }

    private static void MarkRing(System.Numerics.Vector2[] ring, MapRaster raster, bool[] marked)
    {
        var previous = ring[^1];
        foreach (var point in ring)
        {
            MarkSegment(previous, point, raster, marked);
            previous = point;
        }
    }

    /// <summary>Every cell the segment touches, corners included (a walk that steps to both side cells at a corner).</summary>
    private static void MarkSegment(System.Numerics.Vector2 a, System.Numerics.Vector2 b, MapRaster raster, bool[] marked)
    {
        var size = raster.CellSize;
        var ax = (a.X - raster.Area.Left) / size.X;
        var ay = (a.Y - raster.Area.Top) / size.Y;
        var bx = (b.X - raster.Area.Left) / size.X;
        var by = (b.Y - raster.Area.Top) / size.Y;
        var x = (int)MathF.Floor(ax);
        var y = (int)MathF.Floor(ay);
        var endX = (int)MathF.Floor(bx);
        var endY = (int)MathF.Floor(by);
        float dx = bx - ax, dy = by - ay;
        var stepX = Math.Sign(dx);
        var stepY = Math.Sign(dy);
        var deltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var deltaY = stepY != 0 ? MathF.Abs(1f / dy) : float.PositiveInfinity;
        var nextX = stepX > 0 ? (x + 1 - ax) * deltaX : stepX < 0 ? (ax - x) * deltaX : float.PositiveInfinity;
        var nextY = stepY > 0 ? (y + 1 - ay) * deltaY : stepY < 0 ? (ay - y) * deltaY : float.PositiveInfinity;
        Mark(x, y, raster, marked);
        var guard = Math.Abs(endX - x) + Math.Abs(endY - y) + 2;
        while ((x != endX || y != endY) && guard-- > 0)
        {
            if (MathF.Abs(nextX - nextY) < 1e-5f)
            {
                Mark(x + stepX, y, raster, marked);
                Mark(x, y + stepY, raster, marked);
                x += stepX;
                y += stepY;
                nextX += deltaX;
                nextY += deltaY;
            }
            else if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
            }

            Mark(x, y, raster, marked);
        }
    }

    private static void Mark(int x, int y, MapRaster raster, bool[] marked)
    {
        if ((uint)x < (uint)raster.Width && (uint)y < (uint)raster.Height)
            marked[y * raster.Width + x] = true;
    }
}
