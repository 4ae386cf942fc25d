using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.Tests.Fixtures;

/// <summary>
/// The base of the scripted random sources of the tests: each test source answers the draws its rules make, and any other
/// draw fails loudly, so a rule that starts drawing where it did not before shows up.
/// </summary>
public abstract class TestRandom : IRandomService
{
    public virtual bool Bool(float chance) => Float() < chance;

    public virtual T Element<T>(IReadOnlyList<T> list) => list[Int(list.Count)];

    public virtual float Float() => throw Unexpected();

    public virtual float Float(float min, float max) => min + (max - min) * Float();

    public virtual float FloatBySeed(float min, float max, int seed) => throw Unexpected();

    public virtual float FloatBySeed(int seed) => throw Unexpected();

    public virtual int Int() => throw Unexpected();

    public virtual int Int(int max) => Int(0, max);

    public virtual int Int(int min, int max) => throw Unexpected();

    public virtual int IntBySeed(int seed) => throw Unexpected();

    public virtual int IntBySeed(int min, int max, int seed) => throw Unexpected();

    public virtual int Sign() => throw Unexpected();

    public virtual int Sign(float chance) => throw Unexpected();

    private NotSupportedException Unexpected() => new(GetType().Name + " was not told how to answer this draw.");
}
