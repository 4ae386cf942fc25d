namespace Verdance.Simulation.Randomness;

/// <summary>
/// The one source of chance of the rules: where incidents, events and disasters appear, reward cards, start values and speed
/// offsets. Every whole-number range excludes its maximum, so <c>Int(count)</c> indexes a list of count items.
/// </summary>
public interface IRandomService
{
    /// <summary>True with the given chance (0 to 1): a chance of 0 or less never, above 1 always.</summary>
    bool Bool(float chance);

    /// <summary>An item of a non-empty list, chosen evenly.</summary>
    T Element<T>(IReadOnlyList<T> list);

    /// <summary>A draw in [0, 1); in single precision a draw just below 1 may round to 1.</summary>
    float Float();

    /// <summary>A draw from min to max.</summary>
    float Float(float min, float max);

    float FloatBySeed(float min, float max, int seed);

    /// <summary>The first draw in [0, 1) of a generator made from the seed; this source does not advance.</summary>
    float FloatBySeed(int seed);

    /// <summary>A whole number in [0, 2^31 - 1).</summary>
    int Int();

    /// <summary>A whole number in [0, max); 0 for a max of 0.</summary>
    int Int(int max);

    /// <summary>A whole number in [min, max); min when they are equal.</summary>
    int Int(int min, int max);

    int IntBySeed(int seed);

    int IntBySeed(int min, int max, int seed);

    /// <summary>1 or -1, evenly.</summary>
    int Sign();

    /// <summary>1 with the given chance, else -1.</summary>
    int Sign(float chance);
}
