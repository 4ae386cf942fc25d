namespace Verdance.Shared;

public static class WeightExtensions
{
    private static readonly OwnGenerator random = new();

    /// <summary>
    /// Picks an index by weight, as rewards, animal cards and referenced eco events are chosen. The weights are rescaled in
    /// place to whole percent of the largest; a draw r in [0, 100) then collects every index above r, and one of those is
    /// picked evenly. A weight's chance is thus its share of the largest weight, not of the total: the weights of the game's
    /// settings are tuned to this draw. With nothing collected the first largest weight wins.
    /// </summary>
    /// <param name="seed">0 draws from the helper's own generator; any other value from a generator made from it.</param>
    public static int GetRandomIndexByWeight(this IList<int> weights, int seed = 0)
    {
        if (weights.Count == 0)
            throw new ArgumentException("weights array is empty", nameof(weights));
        var generator = seed == 0 ? random.Current : new System.Random(seed);

        var largest = 0;
        var first = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] > largest)
                (largest, first) = (weights[i], i);
        }
        if (largest > 0)
        {
            // Single precision on purpose: 30 of 30 comes out at 99, and saved tunings depend on it.
            var percent = (float)largest / 100f;
            for (var i = 0; i < weights.Count; i++)
                weights[i] = (int)((float)weights[i] / percent);
        }

        var draw = generator.Next(0, 100);
        var collected = 0;
        foreach (var weight in weights)
        {
            if (weight > draw)
                collected++;
        }
        if (collected == 0)
            return first;
        var pick = generator.Next(0, collected);
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] > draw && pick-- == 0)
                return i;
        }
        return first;
    }
}
