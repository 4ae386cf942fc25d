using Verdance.Engine;
using Verdance.Shared;

// In the root namespace on purpose: the platform's own Shuffle draws from an unseeded generator, and extension methods of an
// enclosing namespace win over imported ones, so every Verdance.* file gets this one without a using and without ambiguity.
namespace Verdance;

public static class EnumerableExtensions
{
    private static readonly OwnGenerator random = new();

    /// <summary>
    /// The sequence in a random order, drawn afresh from the engine's shared random source at every enumeration, so two
    /// walks of the result give different orders.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.OrderBy(_ => Runtime.Current.Random.NextSeed());

    /// <summary>A new array of the elements in a random order; elements that draw the same key keep their order.</summary>
    public static T[] Shuffle<T>(this T[] source)
    {
        var generator = random.Current;
        return [.. source.OrderBy(_ => generator.Next())];
    }
}
