using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A walkable surface of the map as square cells over a rectangle of the ground (world x and z), each cell holding an area
/// number 0 to 31 or <see cref="NotWalkable"/>. Land and water are two grids made from their masks. Queries take an area mask
/// (bit n lets walkers use area n) and answer in world points at the grid's height. Queries are safe from several threads
/// at once; changing cells is not.
/// </summary>
public sealed class NavGrid
{
    public const byte NotWalkable = 255;
    public const int AllAreas = -1;

    private readonly byte[] areas;

    // The search buffers of a finished path search, lent to the next one. A search takes them for itself, so searches on
    // several threads at once (two games sharing one map) never write into each other's buffers: two searches sharing one
    // set once left a loop in the path's parent links, and walking it back grew without end.
    private GridPathfinder? idle;

    // The grid's pieces for each area mask asked so far; a cell changed makes them all stale.
    private readonly Dictionary<int, NavRegions> regions = new();

    /// <summary>
    /// A grid whose cell (x, z) covers world x from origin.X + x × cellSize and world z from origin.Y + z × cellSize;
    /// <paramref name="areas"/> holds the cells row by row from the lowest z.
    /// </summary>
    public NavGrid(Vector2 origin, int width, int depth, float cellSize, ReadOnlySpan<byte> areas, float height = 0f)
    {
        if (width <= 0 || depth <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A grid has at least one cell each way.");
        if (!(cellSize > 0))
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cells have a positive size.");
        if (areas.Length != width * depth)
            throw new ArgumentException($"A {width} × {depth} grid needs {width * depth} cells, not {areas.Length}.", nameof(areas));
        foreach (var area in areas)
        {
            if (area > 31 && area != NotWalkable)
                throw new ArgumentOutOfRangeException(nameof(areas), area, "An area is 0 to 31, or not walkable.");
        }

        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Height = height;
        this.areas = areas.ToArray();
    }

    /// <summary>A grid from a walkable mask: walkable cells get <paramref name="area"/>.</summary>
    public static NavGrid FromMask(Vector2 origin, int width, int depth, float cellSize, ReadOnlySpan<bool> walkable, byte area = 0, float height = 0f)
    {
        if (walkable.Length != width * depth)
            throw new ArgumentException($"A {width} × {depth} grid needs {width * depth} cells, not {walkable.Length}.", nameof(walkable));
        var cells = new byte[walkable.Length];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = walkable[i] ? area : NotWalkable;
        return new NavGrid(origin, width, depth, cellSize, cells, height);
    }

    /// <summary>World (x, z) of the grid's lowest corner.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    /// <summary>World height of the surface; every point the grid hands back lies at it.</summary>
    public float Height { get; }

    /// <summary>
    /// How far a path's ends may lie from walkable ground, in world units: a start farther off has no path, an end farther
    /// off gives a partial one.
    /// </summary>
    public float SnapDistance { get; set; } = 2f;

    public int CellCount => areas.Length;

    public byte GetArea(int x, int z) => InGrid(x, z) ? areas[x + z * Width] : NotWalkable;

    /// <summary>Changes one cell, such as a blocked passage; paths asked afterwards go around it.</summary>
    public void SetArea(int x, int z, byte area)
    {
        if (!InGrid(x, z))
            throw new ArgumentOutOfRangeException(nameof(x), $"Cell ({x}, {z}) is outside the {Width} × {Depth} grid.");
        if (area > 31 && area != NotWalkable)
            throw new ArgumentOutOfRangeException(nameof(area), area, "An area is 0 to 31, or not walkable.");
        areas[x + z * Width] = area;
        lock (regions)
            regions.Clear();
    }

    public (int X, int Z) CellOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - Origin.X) / CellSize), (int)MathF.Floor((position.Z - Origin.Y) / CellSize));

    public Vector3 CellCenter(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Height, Origin.Y + (z + 0.5f) * CellSize);

    public bool IsWalkable(Vector3 position, int areaMask = AllAreas)
    {
        var (x, z) = CellOf(position);
        return IsWalkable(x, z, areaMask);
    }

    public bool IsWalkable(int x, int z, int areaMask = AllAreas)
    {
        if (!InGrid(x, z))
            return false;
        var area = areas[x + z * Width];
        return area != NotWalkable && ((areaMask >> area) & 1) != 0;
    }

    internal bool IsWalkable(int cell, int areaMask)
    {
        var area = areas[cell];
        return area != NotWalkable && ((areaMask >> area) & 1) != 0;
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="position"/> on the ground plane, within <paramref name="maxDistance"/>
    /// (infinity for no limit). Distances are measured across the ground; the height of the asked point does not count.
    /// </summary>
    public bool SamplePosition(Vector3 position, float maxDistance, int areaMask, out NavHit hit)
    {
        hit = default;
        var p = new Vector2(position.X, position.Z);
        var (cx, cz) = CellOf(position);
        cx = Math.Clamp(cx, 0, Width - 1);
        cz = Math.Clamp(cz, 0, Depth - 1);
        var outside = Vector2.Distance(p, Clamp(p, 0, 0, Width - 1, Depth - 1));
        if (outside > maxDistance)
            return false;
        // Any distance past the grid's own size reaches every cell; the cap also keeps a huge distance from overflowing.
        var span = Math.Max(Width, Depth);
        var rings = maxDistance / CellSize >= span ? span : (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        rings = Math.Min(rings, span);
        var best = float.PositiveInfinity;
        var bestPoint = Vector2.Zero;
        var bestCell = -1;
        for (var r = 0; r <= rings; r++)
        {
            // Every cell of ring r lies at least r − 1 cells from the asked point's projection onto the grid, and the point is
            // farther still by the right angle it makes with the grid's edge.
            var ring = Math.Max(0, r - 1) * CellSize;
            if (best <= MathF.Sqrt(outside * outside + ring * ring))
                break;
            for (var z = cz - r; z <= cz + r; z++)
            {
                if ((uint)z >= (uint)Depth)
                    continue;
                var onEdge = z == cz - r || z == cz + r;
                for (var x = cx - r; x <= cx + r; x += onEdge || r == 0 ? 1 : 2 * r)
                {
                    if ((uint)x >= (uint)Width || !IsWalkable(x + z * Width, areaMask))
                        continue;
                    var q = Clamp(p, x, z, x, z);
                    var d = Vector2.Distance(p, q);
                    if (d < best)
                    {
                        best = d;
                        bestPoint = q;
                        bestCell = x + z * Width;
                    }
                }
            }
        }

        if (bestCell < 0 || best > maxDistance)
            return false;
        hit = new NavHit(new Vector3(bestPoint.X, Height, bestPoint.Y), best, areas[bestCell]);
        return true;
    }

    /// <summary>
    /// Walks straight from <paramref name="from"/> to <paramref name="to"/> over the ground; true when blocked, with the point
    /// where the walk leaves walkable cells. Passing exactly between two cells that touch at a corner counts as blocked when
    /// either is.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavHit hit)
    {
        var blocked = Trace(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), areaMask, out var t);
        var point = Vector3.Lerp(from, to, t);
        point.Y = Height;
        hit = new NavHit(point, Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(point.X, point.Z)), 0);
        return blocked;
    }

    /// <summary>
    /// A path between two points: A* over the cells with diagonal steps that never cut a blocked corner, then pulled straight
    /// wherever the ground between corners is clear. Returns false only for <see cref="NavPathStatus.Invalid"/>; a path to
    /// the nearest reachable point is <see cref="NavPathStatus.Partial"/>.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 end, int areaMask, NavPath path)
    {
        var pathfinder = Interlocked.Exchange(ref idle, null) ?? new GridPathfinder(this);
        try
        {
            return pathfinder.Find(start, end, areaMask, path);
        }
        finally
        {
            idle = pathfinder;
        }
    }

    /// <summary>The grid's pieces that walkers with the mask cannot leave, found once for each mask.</summary>
    internal NavRegions RegionsOf(int areaMask)
    {
        lock (regions)
        {
            if (!regions.TryGetValue(areaMask, out var found))
                regions[areaMask] = found = new NavRegions(this, areaMask);
            return found;
        }
    }

    internal bool LineOfSight(Vector2 from, Vector2 to, int areaMask) => !Trace(from, to, areaMask, out _);

    /// <summary>Cell by cell along the segment; on a block, <paramref name="t"/> is the fraction where it begins.</summary>
    private bool Trace(Vector2 from, Vector2 to, int areaMask, out float t)
    {
        t = 0;
        var a = (from - Origin) / CellSize;
        var b = (to - Origin) / CellSize;
        var x = (int)MathF.Floor(a.X);
        var z = (int)MathF.Floor(a.Y);
        var endX = (int)MathF.Floor(b.X);
        var endZ = (int)MathF.Floor(b.Y);
        if (!IsWalkable(x, z, areaMask))
            return true;
        var d = b - a;
        var stepX = Math.Sign(d.X);
        var stepZ = Math.Sign(d.Y);
        var deltaX = stepX != 0 ? MathF.Abs(1f / d.X) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? MathF.Abs(1f / d.Y) : float.PositiveInfinity;
        var nextX = stepX > 0 ? (x + 1 - a.X) * deltaX : stepX < 0 ? (a.X - x) * deltaX : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (z + 1 - a.Y) * deltaZ : stepZ < 0 ? (a.Y - z) * deltaZ : float.PositiveInfinity;
        var steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        for (var i = 0; i < steps && (x != endX || z != endZ); i++)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, as a diagonal step would need.
                t = MathF.Min(nextX, 1f);
                if (!IsWalkable(x + stepX, z, areaMask) || !IsWalkable(x, z + stepZ, areaMask))
                    return true;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                i++;
            }
            else if (nextX < nextZ)
            {
                t = MathF.Min(nextX, 1f);
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                t = MathF.Min(nextZ, 1f);
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!IsWalkable(x, z, areaMask))
                return true;
        }

        t = 1;
        return false;
    }

    private bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>The point of cells [x0..x1] × [z0..z1] nearest to p, kept a hair inside so it reads back as those cells.</summary>
    private Vector2 Clamp(Vector2 p, int x0, int z0, int x1, int z1)
    {
        var inset = CellSize * 1e-3f;
        return new Vector2(
            Math.Clamp(p.X, Origin.X + x0 * CellSize + inset, Origin.X + (x1 + 1) * CellSize - inset),
            Math.Clamp(p.Y, Origin.Y + z0 * CellSize + inset, Origin.Y + (z1 + 1) * CellSize - inset));
    }
}
