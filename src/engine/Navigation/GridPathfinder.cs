using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A* over one grid's cells with its own reusable buffers, so asking a path allocates nothing once the buffers have grown.
/// Cells are marked with the number of the search that last touched them instead of being cleared for each search.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly bool[] closed;
    private readonly List<int> cells = new(64);
    private readonly List<Vector3> points = new(64);
    private (float Priority, int Cell)[] heap = new (float, int)[256];
    private int heapCount;
    private int search;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seen = new int[grid.CellCount];
        closed = new bool[grid.CellCount];
    }

    public bool Find(Vector3 start, Vector3 end, int areaMask, NavPath path)
    {
        path.Clear();
        if (!grid.SamplePosition(start, grid.SnapDistance, areaMask, out var from))
            return false;
        if (!grid.SamplePosition(end, float.PositiveInfinity, areaMask, out var to))
            return false;
        var (sx, sz) = grid.CellOf(from.Position);
        var (ex, ez) = grid.CellOf(to.Position);
        var startCell = sx + sz * grid.Width;
        var goalCell = ex + ez * grid.Width;
        // A goal on another island is out of reach: the walk goes to the nearest cell of the start's own island, found
        // without flooding the island cell by cell through the search.
        var target = goalCell;
        var regions = grid.RegionsOf(areaMask);
        if (!regions.Connected(startCell, goalCell))
            target = regions.NearestInPiece(startCell, ex, ez);
        var reached = Search(startCell, target, target % grid.Width, target / grid.Width, areaMask);

        // Unreachable: walk to the reached cell nearest the goal instead.
        var finalPoint = reached == goalCell ? to.Position : grid.CellCenter(reached % grid.Width, reached / grid.Width);
        var complete = reached == goalCell && to.Distance <= grid.SnapDistance;
        cells.Clear();
        for (var cell = reached; cell != startCell; cell = parent[cell])
            cells.Add(cell);
        points.Clear();
        points.Add(from.Position);
        for (var i = cells.Count - 1; i >= 1; i--)
            points.Add(grid.CellCenter(cells[i] % grid.Width, cells[i] / grid.Width));
        if (reached != startCell || Vector3.DistanceSquared(finalPoint, from.Position) > 0)
            points.Add(finalPoint);
        Smooth(path.Corners, areaMask);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    /// <summary>Returns the goal cell, or when it cannot be reached, the reached cell nearest to it.</summary>
    private int Search(int startCell, int goalCell, int goalX, int goalZ, int areaMask)
    {
        search++;
        heapCount = 0;
        Open(startCell, 0, -1, goalX, goalZ);
        var nearest = startCell;
        var nearestDistance = float.PositiveInfinity;
        var width = grid.Width;
        while (heapCount > 0)
        {
            var cell = Pop();
            if (closed[cell])
                continue;
            closed[cell] = true;
            if (cell == goalCell)
                return cell;
            int x = cell % width, z = cell / width;
            var h = Heuristic(x, z, goalX, goalZ);
            if (h < nearestDistance)
            {
                nearestDistance = h;
                nearest = cell;
            }

            foreach (var (dx, dz) in Steps)
            {
                int nx = x + dx, nz = z + dz;
                if (!grid.IsWalkable(nx, nz, areaMask))
                    continue;

                // A diagonal step needs both cells beside it open, so no path squeezes through a blocked corner.
                var diagonal = dx != 0 && dz != 0;
                if (diagonal && (!grid.IsWalkable(x + dx, z, areaMask) || !grid.IsWalkable(x, z + dz, areaMask)))
                    continue;
                var next = nx + nz * width;
                if (seen[next] == search && closed[next])
                    continue;
                var g = cost[cell] + (diagonal ? Diagonal : 1f);
                if (seen[next] != search || g < cost[next])
                    Open(next, g, cell, goalX, goalZ);
            }
        }

        return nearest;
    }

    private void Open(int cell, float g, int from, int goalX, int goalZ)
    {
        if (seen[cell] != search)
        {
            seen[cell] = search;
            closed[cell] = false;
        }

        cost[cell] = g;
        parent[cell] = from;

        // A hair of extra weight on the estimate breaks ties toward the goal, so open ground is not flooded.
        Push(g + Heuristic(cell % grid.Width, cell / grid.Width, goalX, goalZ) * 1.0001f, cell);
    }

    /// <summary>Octile distance: the cost of the best walk over open ground with straight and diagonal steps.</summary>
    internal static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>Keeps a corner only where the way from the last kept corner to the point after it is not clear.</summary>
    private void Smooth(List<Vector3> corners, int areaMask)
    {
        corners.Clear();
        if (points.Count == 0)
            return;
        corners.Add(points[0]);
        var anchor = points[0];
        for (var i = 1; i < points.Count - 1; i++)
        {
            var next = points[i + 1];
            if (!grid.LineOfSight(new Vector2(anchor.X, anchor.Z), new Vector2(next.X, next.Z), areaMask))
            {
                anchor = points[i];
                corners.Add(anchor);
            }
        }

        if (points.Count > 1)
            corners.Add(points[^1]);
    }

    private void Push(float priority, int cell)
    {
        if (heapCount == heap.Length)
            Array.Resize(ref heap, heap.Length * 2);
        var i = heapCount++;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (heap[up].Priority <= priority)
                break;
            heap[i] = heap[up];
            i = up;
        }

        heap[i] = (priority, cell);
    }

    private int Pop()
    {
        var top = heap[0].Cell;
        var last = heap[--heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount)
                break;
            if (child + 1 < heapCount && heap[child + 1].Priority < heap[child].Priority)
                child++;
            if (heap[child].Priority >= last.Priority)
                break;
            heap[i] = heap[child];
            i = child;
        }

        if (heapCount > 0)
            heap[i] = last;
        return top;
    }
}
