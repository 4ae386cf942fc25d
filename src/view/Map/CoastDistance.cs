using System.Numerics;
using System.Runtime.CompilerServices;

namespace Verdance.View.Map;

/// <summary>
/// How far each point of the land lies from the sea, in map units, up to <see cref="Reach"/>: the land's bevel at the coast
/// is shaded from it. Borders between regions are not coast. Worked out once a map, on the map's raster.
/// </summary>
public sealed class CoastDistance
{
    /// <summary>Distances are exact enough up to here and stop growing beyond it.</summary>
    public const float Reach = 3f;

    private static readonly ConditionalWeakTable<WorldMap, CoastDistance> Made = new();

    private readonly float[] distance;
    private readonly int width;
    private readonly int height;
    private readonly Vector2 origin;
    private readonly Vector2 cell;

    private CoastDistance(WorldMap map)
    {
        var raster = map.Raster;
        width = raster.Width;
        height = raster.Height;
        origin = new Vector2(raster.Area.Left, raster.Area.Top);
        cell = raster.CellSize;
        var cells = raster.Cells;
        distance = new float[width * height];
        for (var i = 0; i < distance.Length; i++)
            distance[i] = cells[i] == MapRaster.Water ? 0f : Reach;

        // Two chamfer sweeps, forward and back, with straight and diagonal steps.
        var straight = Math.Min(cell.X, cell.Y);
        var diagonal = cell.Length();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                var d = distance[i];
                if (d == 0f)
                    continue;
                if (x > 0)
                    d = MathF.Min(d, distance[i - 1] + straight);
                if (y > 0)
                {
                    d = MathF.Min(d, distance[i - width] + straight);
                    if (x > 0)
                        d = MathF.Min(d, distance[i - width - 1] + diagonal);
                    if (x < width - 1)
                        d = MathF.Min(d, distance[i - width + 1] + diagonal);
                }

                distance[i] = d;
            }
        }

        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                var i = y * width + x;
                var d = distance[i];
                if (d == 0f)
                    continue;
                if (x < width - 1)
                    d = MathF.Min(d, distance[i + 1] + straight);
                if (y < height - 1)
                {
                    d = MathF.Min(d, distance[i + width] + straight);
                    if (x < width - 1)
                        d = MathF.Min(d, distance[i + width + 1] + diagonal);
                    if (x > 0)
                        d = MathF.Min(d, distance[i + width - 1] + diagonal);
                }

                distance[i] = d;
            }
        }
    }

    /// <summary>The map's distances, made on first use and shared by every scene built on the map.</summary>
    public static CoastDistance Of(WorldMap map) => Made.GetValue(map, static m => new CoastDistance(m));

    /// <summary>The distance to the sea at a map position, between cell centres; 0 at sea and off the map.</summary>
    public float At(Vector2 position)
    {
        var fx = (position.X - origin.X) / cell.X - 0.5f;
        var fy = (position.Y - origin.Y) / cell.Y - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var a = Cell(x0, y0) + (Cell(x0 + 1, y0) - Cell(x0, y0)) * tx;
        var b = Cell(x0, y0 + 1) + (Cell(x0 + 1, y0 + 1) - Cell(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    /// <summary>The way to the nearest sea at a position, as a unit vector; zero deep inland or where it is unclear.</summary>
    public Vector2 Seaward(Vector2 position)
    {
        var step = cell.X;
        var gradient = new Vector2(At(position + new Vector2(step, 0f)) - At(position - new Vector2(step, 0f)),
            At(position + new Vector2(0f, step)) - At(position - new Vector2(0f, step)));
        return gradient.LengthSquared() > 1e-8f ? -Vector2.Normalize(gradient) : Vector2.Zero;
    }

    private float Cell(int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : distance[y * width + x];
}
