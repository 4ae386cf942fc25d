using System.Drawing;
using System.Numerics;

namespace Verdance.View.Map;

/// <summary>
/// The regions drawn onto square cells over the map's bounds: each cell holds the index of the region under its centre, or
/// <see cref="Water"/>. Cell (0, 0) is at the bounds' minimum corner and rows run northward, as navigation grids and textures
/// have them. Filled by scanlines (even-odd over every ring of a region), so it is exact at cell centres.
/// </summary>
public sealed class MapRaster
{
    public const byte Water = 255;

    private readonly byte[] cells;

    public MapRaster(WorldMapSource source, RectangleF area, int width, int height)
    {
        Area = area;
        Width = width;
        Height = height;
        CellSize = new Vector2(area.Width / width, area.Height / height);
        cells = new byte[width * height];
        Array.Fill(cells, Water);
        var crossings = new List<float>();
        foreach (var region in source.Regions)
        {
            for (var row = 0; row < height; row++)
            {
                var y = area.Top + (row + 0.5f) * CellSize.Y;
                crossings.Clear();
                foreach (var polygon in region.Polygons)
                {
                    AddCrossings(polygon.Outer, y, crossings);
                    foreach (var hole in polygon.Holes)
                        AddCrossings(hole, y, crossings);
                }

                crossings.Sort();
                for (var i = 0; i + 1 < crossings.Count; i += 2)
                {
                    // Cells whose centre lies between the two crossings.
                    var from = (int)MathF.Ceiling((crossings[i] - area.Left) / CellSize.X - 0.5f);
                    var to = (int)MathF.Floor((crossings[i + 1] - area.Left) / CellSize.X - 0.5f);
                    from = Math.Max(from, 0);
                    to = Math.Min(to, width - 1);
                    for (var x = from; x <= to; x++)
                        cells[row * width + x] = (byte)region.Index;
                }
            }
        }
    }

    public RectangleF Area { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 CellSize { get; }

    /// <summary>Region index per cell, row by row from the south; <see cref="Water"/> for the sea.</summary>
    public ReadOnlySpan<byte> Cells => cells;

    public byte this[int x, int y] => (uint)x < (uint)Width && (uint)y < (uint)Height ? cells[y * Width + x] : Water;

    public (int X, int Y) CellOf(Vector2 position) =>
        ((int)MathF.Floor((position.X - Area.Left) / CellSize.X), (int)MathF.Floor((position.Y - Area.Top) / CellSize.Y));

    public Vector2 CellCenter(int x, int y) => new(Area.Left + (x + 0.5f) * CellSize.X, Area.Top + (y + 0.5f) * CellSize.Y);

    public byte At(Vector2 position)
    {
        var (x, y) = CellOf(position);
        return this[x, y];
    }

    private static void AddCrossings(Vector2[] ring, float y, List<float> crossings)
    {
        var previous = ring[^1];
        foreach (var point in ring)
        {
            // Half-open in y, so a vertex exactly on the scanline is counted once.
            if ((point.Y > y) != (previous.Y > y))
                crossings.Add(previous.X + (y - previous.Y) / (point.Y - previous.Y) * (point.X - previous.X));
            previous = point;
        }
    }
}
