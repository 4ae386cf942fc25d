using System.Runtime.CompilerServices;
using Verdance.Engine;

namespace Verdance.Shared;

/// <summary>
/// A helper's generator of its own, one per engine runtime, seeded from the runtime's shared random source so that a run
/// set up with one seed replays. A runtime whose source is reset to another seed gets a fresh generator.
/// </summary>
internal sealed class OwnGenerator
{
    private readonly ConditionalWeakTable<SharedRandom, Seeded> generators = [];

    public System.Random Current
    {
        get
        {
            var shared = Runtime.Current.Random;
            if (!generators.TryGetValue(shared, out var seeded) || seeded.SharedSeed != shared.Seed)
            {
                seeded = new Seeded(shared.Seed, new System.Random(shared.NextSeed()));
                generators.AddOrUpdate(shared, seeded);
            }
            return seeded.Random;
        }
    }

    private sealed record Seeded(int SharedSeed, System.Random Random);
}
