namespace Verdance.Engine;

/// <summary>
/// The engine's random generator. Every random source of a game draws from it or is seeded by it, so one seed set on the host
/// replays a whole run.
/// </summary>
public sealed class SharedRandom
{
    private Random random;

    public SharedRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reset(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A uniform float from 0 to 1.</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>A uniform float in the closed range [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * (float)random.NextDouble();

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A seed for a generator of its own, drawn from this one so that it replays too.</summary>
    public int NextSeed() => random.Next();
}
