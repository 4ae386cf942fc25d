namespace Verdance.Engine;

/// <summary>
/// A grid's walkable cells for one area mask, split into the pieces a walker cannot leave (an island, a lake): a path
/// between two pieces does not exist, so a search need not flood one to learn it. Steps that never cut a blocked corner
/// connect exactly what side-by-side steps connect, so the pieces are found with four neighbours.
/// </summary>
internal sealed class NavRegions
{
    /// <summary>The piece of each cell, or -1 for a cell the mask cannot walk.</summary>
    private readonly int[] piece;

    // The cells of piece p are members[starts[p] .. starts[p + 1]].
    private readonly int[] members;
    private readonly int[] starts;
    private readonly int width;

    public NavRegions(NavGrid grid, int areaMask)
    {
        width = grid.Width;
        piece = new int[grid.CellCount];
        Array.Fill(piece, -1);
        var order = new int[grid.CellCount];
        var pieceStarts = new List<int>();
        var count = 0;
        for (var seed = 0; seed < piece.Length; seed++)
        {
            if (piece[seed] >= 0 || !grid.IsWalkable(seed, areaMask))
                continue;
            var id = pieceStarts.Count;
            pieceStarts.Add(count);
            piece[seed] = id;
            order[count++] = seed;

            // The piece's member list doubles as the flood's queue.
            for (var head = pieceStarts[id]; head < count; head++)
            {
                var cell = order[head];
                int x = cell % width, z = cell / width;
                Visit(x + 1, z);
                Visit(x - 1, z);
                Visit(x, z + 1);
                Visit(x, z - 1);

                void Visit(int nx, int nz)
                {
                    if (!grid.IsWalkable(nx, nz, areaMask))
                        return;
                    var next = nx + nz * width;
                    if (piece[next] >= 0)
                        return;
                    piece[next] = id;
                    order[count++] = next;
                }
            }
        }

        pieceStarts.Add(count);
        members = order;
        starts = pieceStarts.ToArray();
    }

    public bool Connected(int a, int b) => piece[a] >= 0 && piece[a] == piece[b];

    /// <summary>The cell of <paramref name="from"/>'s piece nearest to the goal cell by octile distance.</summary>
    public int NearestInPiece(int from, int goalX, int goalZ)
    {
        var p = piece[from];
        if (p < 0)
            return from;
        var best = from;
        var bestDistance = float.PositiveInfinity;
        for (var i = starts[p]; i < starts[p + 1]; i++)
        {
            var cell = members[i];
            var d = GridPathfinder.Heuristic(cell % width, cell / width, goalX, goalZ);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = cell;
            }
        }

        return best;
    }
}
