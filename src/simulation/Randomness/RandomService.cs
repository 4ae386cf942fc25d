using Verdance.Engine;

namespace Verdance.Simulation.Randomness;

/// <summary>
/// Chance from one seeded generator: the same seed gives the same game. Each call takes exactly one draw, so the order of the
/// rules' calls is part of a replay.
/// </summary>
public sealed class RandomService(int seed) : IRandomService
{
    private readonly System.Random _random = new(seed);

    /// <summary>
    /// The application's source, seeded from the engine's shared source: the host sets one seed for the whole run, so a
    /// headless run replays every draw of the rules.
    /// </summary>
    public static RandomService ForRun() => new(Runtime.Current.Random.NextSeed());

    public bool Bool(float chance) => (float)_random.NextDouble() < chance;

    public T Element<T>(IReadOnlyList<T> list) => list[Int(0, list.Count)];

    public float Float() => (float)_random.NextDouble();

    public float Float(float min, float max) => (max - min) * (float)_random.NextDouble() + min;

    public float FloatBySeed(float min, float max, int seed) => (max - min) * FloatBySeed(seed) + min;

    public float FloatBySeed(int seed) => (float)new System.Random(seed).NextDouble();

    public int Int() => _random.Next();

    public int Int(int max) => _random.Next(max);

    public int Int(int min, int max) => _random.Next(min, max);

    public int IntBySeed(int seed) => new System.Random(seed).Next();

    public int IntBySeed(int min, int max, int seed) => new System.Random(seed).Next(min, max);

    public int Sign() => (float)_random.NextDouble() < 0.5f ? 1 : -1;

    public int Sign(float chance) => (float)_random.NextDouble() < chance ? 1 : -1;
}
