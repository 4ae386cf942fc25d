using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Events;

/// <summary>A seeded random source whose whole-number draws can be scripted, and which counts its chance draws.</summary>
internal sealed class FakeRandom(int seed = 7) : TestRandom
{
    private readonly Random random = new(seed);

    /// <summary>Answers for the next whole-number draws, taken before any random one.</summary>
    public Queue<int> Ints { get; } = new();

    public int BoolDraws { get; private set; }

    public override bool Bool(float chance)
    {
        BoolDraws++;
        return (float)random.NextDouble() < chance;
    }

    public override T Element<T>(IReadOnlyList<T> list) => list[Int(0, list.Count)];

    public override float Float() => (float)random.NextDouble();

    public override float Float(float min, float max) => (max - min) * Float() + min;

    public override int Int() => Ints.Count > 0 ? Ints.Dequeue() : random.Next();

    public override int Int(int max) => Ints.Count > 0 ? Ints.Dequeue() : max <= 0 ? 0 : random.Next(max);

    public override int Int(int min, int max) => Ints.Count > 0 ? Ints.Dequeue() : max <= min ? min : random.Next(min, max);
}
