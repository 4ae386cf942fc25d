using System.Drawing;

namespace Verdance.View.Map;

/// <summary>
/// Covers a set of cells with a few large rectangles: each time the largest rectangle of still uncovered cells, until enough
/// of the set is covered, the next rectangle would be too small, or the count is reached.
/// </summary>
public static class RectangleCover
{
    public static List<RectangleF> Cover(bool[] cells, MapRaster raster, int maxCount, int minCells, float enough)
    {
        // Work inside the box around the cells only: a region is a small part of the map.
        int x0 = raster.Width, y0 = raster.Height, x1 = -1, y1 = -1, total = 0;
        for (var y = 0; y < raster.Height; y++)
        {
            for (var x = 0; x < raster.Width; x++)
            {
                if (!cells[y * raster.Width + x])
                    continue;
                total++;
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
                y0 = Math.Min(y0, y);
                y1 = Math.Max(y1, y);
            }
        }

        var result = new List<RectangleF>();
        if (total == 0)
            return result;
        var width = x1 - x0 + 1;
        var height = y1 - y0 + 1;
        var left = new bool[width * height];
        for (var y = 0; y < height; y++)
            Array.Copy(cells, (y + y0) * raster.Width + x0, left, y * width, width);
        var covered = 0;
        var heights = new int[width];
        var stack = new int[width + 1];
        while (result.Count < maxCount && total > 0 && covered < enough * total)
        {
            var best = (Area: 0, X0: 0, Y0: 0, X1: 0, Y1: 0);
            Array.Clear(heights);
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                    heights[x] = left[y * width + x] ? heights[x] + 1 : 0;

                // Largest rectangle under the histogram of this row.
                var top = 0;
                for (var x = 0; x <= width; x++)
                {
                    var h = x < width ? heights[x] : 0;
                    while (top > 0 && heights[stack[top - 1]] >= h)
                    {
                        var column = stack[--top];
                        var start = top > 0 ? stack[top - 1] + 1 : 0;
                        var area = heights[column] * (x - start);
                        if (area > best.Area)
                            best = (area, start, y - heights[column] + 1, x - 1, y);
                    }

                    stack[top++] = x;
                }
            }

            if (best.Area < minCells && result.Count > 0 || best.Area == 0)
                break;
            for (var y = best.Y0; y <= best.Y1; y++)
            {
                for (var x = best.X0; x <= best.X1; x++)
                    left[y * width + x] = false;
            }

            covered += best.Area;
            var min = raster.CellCenter(x0 + best.X0, y0 + best.Y0) - raster.CellSize * 0.5f;
            var max = raster.CellCenter(x0 + best.X1, y0 + best.Y1) + raster.CellSize * 0.5f;
            result.Add(new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y));
        }

        return result;
    }
}
