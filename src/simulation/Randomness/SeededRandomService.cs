namespace Verdance.Simulation.Randomness;

/// <summary>
/// Chance that never changes: every call starts a generator from the stored seed and takes its first draw, so the same call
/// always answers the same. Meant for fixed set-ups; the game itself never makes one.
/// </summary>
public sealed class SeededRandomService(int seed) : IRandomService
{
    private readonly int _seed = seed;

    public bool Bool(float chance) => Float() < chance;

    public T Element<T>(IReadOnlyList<T> list) => list[Int(0, list.Count)];

    public float Float() => (float)Fresh().NextDouble();

    public float Float(float min, float max) => (max - min) * Float() + min;

    public float FloatBySeed(float min, float max, int seed) => (max - min) * FloatBySeed(seed) + min;

    public float FloatBySeed(int seed) => (float)new System.Random(seed).NextDouble();

    public int Int() => Fresh().Next();

    public int Int(int max) => Fresh().Next(max);

    public int Int(int min, int max) => Fresh().Next(min, max);

    public int IntBySeed(int seed) => new System.Random(seed).Next();

    public int IntBySeed(int min, int max, int seed) => new System.Random(seed).Next(min, max);

    public int Sign() => Float() < 0.5f ? 1 : -1;

    public int Sign(float chance) => Float() < chance ? 1 : -1;

    private System.Random Fresh() => new(_seed);
}
