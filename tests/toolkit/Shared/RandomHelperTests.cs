/*
 * Checks the random helpers: weighted index draws, integer and float ranges, and shuffles. They
 * take their numbers from the entered runtime, so each test holds a TestRuntime while it draws,
 * and its seed makes the outcome repeatable. The weighted draw rewrites the list it is given,
 * which shapes how the tests build their inputs.
 */
using Verdance.Shared;
using Verdance.Toolkit.Tests;

namespace Verdance.Toolkit.Tests.Shared;

public class RandomHelperTests
{
    [Fact]
    public void Weights_are_rescaled_in_single_precision_to_percent_of_the_largest()
    {
        using var _ = new TestRuntime();
        List<int> weights = [10, 30, 0];

        var index = weights.GetRandomIndexByWeight();

        // The list is changed in place: 10 of 30 becomes 33, and the largest becomes 99 instead of
        // 100 because the fraction is dropped.
        Assert.Equal([33, 99, 0], weights);
        // A weight of zero is not drawn, so index 2 is out of reach.
        Assert.InRange(index, 0, 1);
        List<int> percent = [33, 100, 0];
        percent.GetRandomIndexByWeight();
        Assert.Equal([33, 100, 0], percent);
    }

    [Fact]
    public void The_weighted_draw_follows_shares_of_the_largest_weight_not_of_the_total()
    {
        // Index 0 is collected when the draw is below 33 and then wins half the time; index 1 takes the rest: 33/200.
        using var _ = new TestRuntime(seed: 7);
        var zeros = 0;
        const int Draws = 20_000;
        // A new list for each draw, since the call would otherwise start from weights it had
        // already rescaled.
        for (var i = 0; i < Draws; i++)
            zeros += new List<int> { 10, 30, 0 }.GetRandomIndexByWeight() == 0 ? 1 : 0;

        // 33/200 is 0.165. The band leaves out 0.25, which shares of the total (10 of 40) would
        // give.
        Assert.InRange(zeros / (double)Draws, 0.150, 0.180);
    }

    [Fact]
    public void Weights_without_any_above_zero_give_the_first_index_and_stay_unchanged()
    {
        using var _ = new TestRuntime();
        List<int> weights = [0, 0];

        Assert.Equal(0, weights.GetRandomIndexByWeight());
        Assert.Equal([0, 0], weights);
        Assert.Equal(2, new List<int> { 0, 0, 5 }.GetRandomIndexByWeight(seed: 3));
        var error = Assert.Throws<ArgumentException>(() => new List<int>().GetRandomIndexByWeight());
        // Only the start is compared, as ArgumentException adds the parameter name to its message
        // when it has one.
        Assert.StartsWith("weights array is empty", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Ranges_draw_within_their_ends()
    {
        using var _ = new TestRuntime();
        var three = new IntRange(3, 3);
        var threeToFive = new IntRange(3, 5);
        var floats = new FloatRange(-1f, 2f);

        var ints = Enumerable.Range(0, 200).Select(_ => threeToFive.Random).ToHashSet();
        // The upper end is excluded when the ends differ, yet a range with equal ends still
        // returns that value.
        Assert.Equal([3, 4], ints.Order());
        Assert.Equal(3, three.Random);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(floats.InRange(floats.Random)));
        Assert.True(floats.InRange(-1f) && floats.InRange(2f) && !floats.InRange(2.0001f));
        Assert.Equal(4, threeToFive.Lerp(0.99f));
        // The offset is cut toward zero before it is added: -6 * 0.1 = -0.6 becomes 0, giving 3,
        // just as 2 * 0.99 = 1.98 becomes 1 and gives 4 above.
        Assert.Equal(3, new IntRange(3, -3).Lerp(0.1f));
    }

    [Fact]
    public void Every_random_helper_replays_from_the_runtime_seed()
    {
        static string Run(int seed)
        {
            using var runtime = new TestRuntime(seed);
            var items = Enumerable.Range(0, 20).ToArray();
            // Lazy: these ten draws happen only when Join walks them, after both shuffles.
            // Changing that order changes which random numbers each helper receives.
            var picks = Enumerable.Range(0, 10).Select(_ => new List<int> { 5, 9, 7 }.GetRandomIndexByWeight());
            return string.Join(",", items.Shuffle()) + "|" + string.Join(",", items.AsEnumerable().Shuffle()) + "|"
                + string.Join(",", picks) + "|" + new FloatRange(0, 1).Random + "|" + new IntRange(0, 1000).Random;
        }

        Assert.Equal(Run(42), Run(42));
        Assert.NotEqual(Run(42), Run(43));
    }

    [Fact]
    public void Shuffles_keep_every_element_and_a_sequence_reshuffles_at_every_walk()
    {
        using var _ = new TestRuntime();
        var items = Enumerable.Range(0, 50).ToList();

        var shuffled = items.Shuffle();
        var first = shuffled.ToArray();
        // Walking the same sequence again draws a new order, so callers who need a stable one must
        // copy it first.
        var second = shuffled.ToArray();
        var array = items.ToArray().Shuffle();

        Assert.Equal(items, first.Order());
        Assert.NotEqual(first, second);
        Assert.Equal(items, array.Order());
        Assert.NotEqual(items, array);
    }
}
