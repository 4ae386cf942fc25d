using System.Numerics;

namespace Verdance.Engine.Tests.Navigation;

public class NavGridTests
{
    /// <summary>A grid of unit cells from text: '.' land (area 0), '~' water (area 1), '#' blocked. The first row is z = 0.</summary>
    internal static NavGrid Grid(params string[] rows)
    {
        var cells = new byte[rows.Length * rows[0].Length];
        for (var z = 0; z < rows.Length; z++)
        {
            for (var x = 0; x < rows[z].Length; x++)
                cells[x + z * rows[0].Length] = rows[z][x] switch { '.' => 0, '~' => 1, _ => NavGrid.NotWalkable };
        }

        return new NavGrid(Vector2.Zero, rows[0].Length, rows.Length, 1f, cells, height: 0.25f);
    }

    private static readonly string[] Wall =
    [
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "....#.....",
        "..........",
        "..........",
    ];

    /// <summary>Every stretch of the path, walked in small steps, stays on walkable cells.</summary>
    private static void AssertWalkable(NavGrid grid, NavPath path)
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            for (var s = 0f; s <= 1f; s += 0.01f)
            {
                var point = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], s);
                Assert.True(grid.IsWalkable(point), $"{point} on leg {i} is blocked");
            }
        }
    }

    [Fact]
    public void A_path_goes_round_a_wall_in_few_straight_legs()
    {
        var grid = Grid(Wall);
        var path = new NavPath();

        Assert.True(grid.CalculatePath(new Vector3(1.5f, 0, 1.5f), new Vector3(8.5f, 0, 1.5f), NavGrid.AllAreas, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        AssertWalkable(grid, path);
        Assert.Equal(new Vector3(1.5f, 0.25f, 1.5f), path.Corners[0]);
        Assert.Equal(new Vector3(8.5f, 0.25f, 1.5f), path.Corners[^1]);

        // Up past the wall's end and down again in two turns, not a corner a cell. Hugging the wall's end would be 15.3 long;
        // corners keep half a cell clear of it.
        Assert.InRange(path.Corners.Count, 3, 4);
        Assert.InRange(path.Length, 15.3f, 17f);
    }

    [Fact]
    public void Searches_on_one_grid_from_several_threads_at_once_find_the_paths_one_thread_finds()
    {
        // Two games sharing one map ask its grids for paths from their own threads.
        var grid = Grid(Wall);
        (Vector3 From, Vector3 To)[] trips = [.. Enumerable.Range(0, 8).Select(i => (new Vector3(0.5f + i % 4, 0, 0.5f + i), new Vector3(9.5f - i % 3, 0, 7.5f - i)))];
        var expected = trips.Select(t =>
        {
            var path = new NavPath();
            grid.CalculatePath(t.From, t.To, NavGrid.AllAreas, path);
            return string.Join(" ", path.Corners);
        }).ToArray();

        var mismatches = 0;
        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var path = new NavPath();
            grid.CalculatePath(trips[i % trips.Length].From, trips[i % trips.Length].To, NavGrid.AllAreas, path);
            if (string.Join(" ", path.Corners) != expected[i % trips.Length])
                Interlocked.Increment(ref mismatches);
        });

        Assert.Equal(0, mismatches);
    }

    [Fact]
    public void No_path_squeezes_between_cells_that_meet_at_a_corner()
    {
        var grid = Grid(
            ".#.",
            "#..",
            "...");
        var path = new NavPath();

        // (0, 0) touches the open ground only diagonally: the walk ends where it began, short of the goal.
        Assert.True(grid.CalculatePath(new Vector3(0.5f, 0, 0.5f), new Vector3(2.5f, 0, 2.5f), NavGrid.AllAreas, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(new Vector3(0.5f, 0.25f, 0.5f), path.Corners[^1]);
        Assert.True(grid.Raycast(new Vector3(0.5f, 0, 0.5f), new Vector3(2.5f, 0, 2.5f), NavGrid.AllAreas, out _));
    }

    [Fact]
    public void A_walk_to_another_island_ends_on_its_own_shore_until_a_causeway_joins_them()
    {
        var grid = Grid(
            "...#....",
            "...#....",
            "...#....");
        var path = new NavPath();
        var from = new Vector3(0.5f, 0, 0.5f);
        var to = new Vector3(6.5f, 0, 2.5f);

        Assert.True(grid.CalculatePath(from, to, NavGrid.AllAreas, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(new Vector3(2.5f, 0.25f, 2.5f), path.Corners[^1]);
        AssertWalkable(grid, path);

        // Islands learnt by one search must not outlive a change of the ground.
        grid.SetArea(3, 1, 0);
        Assert.True(grid.CalculatePath(from, to, NavGrid.AllAreas, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        AssertWalkable(grid, path);
    }

    [Fact]
    public void Unreachable_and_off_grid_requests_say_so()
    {
        var grid = Grid(
            "..#~~",
            "..#~~",
            "..#~~");
        var path = new NavPath();
        const int land = 1 << 0;

        // Land walkers stop at the shore nearest the water they were sent to.
        Assert.True(grid.CalculatePath(new Vector3(0.5f, 0, 1.5f), new Vector3(4.5f, 0, 1.5f), land, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(2f, path.Corners[^1].X, 0.01f);
        Assert.Equal(1.5f, path.Corners[^1].Z, 0.01f);

        // Water walkers cross water only.
        Assert.True(grid.CalculatePath(new Vector3(3.5f, 0, 0.5f), new Vector3(4.5f, 0, 2.5f), 1 << 1, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.Corners.Count);

        Assert.False(grid.CalculatePath(new Vector3(40, 0, 40), new Vector3(0.5f, 0, 0.5f), land, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Theory]
    [InlineData(1.5f, 1.5f, 10f, NavGrid.AllAreas, true, 1.5f, 1.5f)] // on land already
    [InlineData(2.5f, 1.2f, 10f, 1 << 0, true, 2f, 1.2f)] // inside the wall: out to its land side
    [InlineData(2.9f, 1.2f, 10f, 1 << 1, true, 3f, 1.2f)] // the same for water walkers
    [InlineData(2.5f, 1.2f, 0.4f, 1 << 0, false, 0f, 0f)] // land lies beyond the limit
    [InlineData(-3f, 1.5f, float.PositiveInfinity, NavGrid.AllAreas, true, 0f, 1.5f)] // off the grid, no limit
    [InlineData(7f, 9f, float.PositiveInfinity, 1 << 1, true, 5f, 3f)] // off a corner: the corner
    [InlineData(7f, 9f, float.MaxValue, 1 << 1, true, 5f, 3f)] // the largest float is no limit either
    public void Sampling_finds_the_nearest_walkable_point_within_reach(float x, float z, float maxDistance, int mask, bool found, float ex, float ez)
    {
        var grid = Grid(
            "..#~~",
            "..#~~",
            "..#~~");

        Assert.Equal(found, grid.SamplePosition(new Vector3(x, 5, z), maxDistance, mask, out var hit));
        if (!found)
            return;
        Assert.Equal(ex, hit.Position.X, 0.01f);
        Assert.Equal(ez, hit.Position.Z, 0.01f);
        Assert.Equal(0.25f, hit.Position.Y);
        Assert.Equal(Vector2.Distance(new Vector2(x, z), new Vector2(ex, ez)), hit.Distance, 0.01f);
        Assert.True(grid.IsWalkable(hit.Position, mask)); // what it hands back reads back as walkable
    }

    [Fact]
    public void A_straight_walk_stops_where_the_ground_ends()
    {
        var grid = Grid(Wall);

        Assert.True(grid.Raycast(new Vector3(1.5f, 0, 2.5f), new Vector3(8.5f, 0, 2.5f), NavGrid.AllAreas, out var hit));
        Assert.Equal(new Vector3(4, 0.25f, 2.5f), hit.Position);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.False(grid.Raycast(new Vector3(1.5f, 0, 8.5f), new Vector3(8.5f, 0, 9.5f), NavGrid.AllAreas, out _));

        grid.SetArea(6, 8, NavGrid.NotWalkable);
        Assert.True(grid.Raycast(new Vector3(1.5f, 0, 8.5f), new Vector3(8.5f, 0, 8.5f), NavGrid.AllAreas, out _));
    }
}
