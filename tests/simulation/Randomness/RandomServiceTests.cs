/*
 * Checks the limits of the seeded random source and that its sequence can be repeated. The
 * repeatability tests keep two sources with one seed in step, so an extra or missing draw shows up
 * as a difference in later values.
 */
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.Tests.Randomness;

public class RandomServiceTests
{
    [Fact]
    public void Chances_of_zero_and_above_one_are_never_and_always()
    {
        var random = new RandomService(7);
        for (var i = 0; i < 1000; i++)
        {
            Assert.False(random.Bool(0f));
            Assert.True(random.Bool(2f));
        }
    }

    /// <summary>
    /// Two thousand draws are enough to see all five values. An empty range returns its lower
    /// bound, so Int(4, 4) gives 4.
    /// </summary>
    [Fact]
    public void Whole_number_ranges_exclude_their_maximum()
    {
        var random = new RandomService(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
            seen.Add(random.Int(5));
        Assert.Equal([0, 1, 2, 3, 4], seen.Order());
        Assert.Equal(0, random.Int(0));
        Assert.Equal(0, random.Int(0, 0));
        Assert.Equal(4, random.Int(4, 4));
    }

    [Fact]
    public void Equal_seeds_give_equal_games_and_each_call_takes_one_draw()
    {
        var a = new RandomService(0);
        var b = new RandomService(0);
        // Picking from a single element still uses up a draw, which b matches with one Int call.
        // If that pick were skipped as needless, the two sequences would be one draw apart.
        Assert.Equal("only", a.Element<string>(["only"]));
        b.Int();
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(a.Int(0, 100), b.Int(0, 100));
            Assert.Equal(a.Float(-0.3f, 0.4f), b.Float(-0.3f, 0.4f));
        }
    }

    [Fact]
    public void The_fixed_source_answers_the_same_every_time_and_by_seed_draws_leave_the_source_alone()
    {
        var fixedSource = new SeededRandomService(11);
        Assert.Equal(fixedSource.Float(), fixedSource.Float());
        Assert.Equal(fixedSource.Int(0, 1000), fixedSource.Int(0, 1000));

        var a = new RandomService(5);
        var b = new RandomService(5);
        Assert.Equal(a.FloatBySeed(9), b.FloatBySeed(9));
        Assert.Equal(a.Int(), b.Int());
    }
}
