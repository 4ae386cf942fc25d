namespace Verdance.UI.Cards;

/// <summary>
/// The order in which a card's twelve cover tiles come off. It depends on the card's name alone, the same in every run and
/// on every machine, so a card the player keeps collecting uncovers one picture, not a new patchwork at each start.
/// </summary>
public static class CardTileOrder
{
    public const int TilesCount = 12;

    /// <summary>Tile indices 0 to 11 in the order they are uncovered.</summary>
    public static int[] Of(string cardName)
    {
        var state = Hash(cardName);
        var keys = new ulong[TilesCount];
        var order = new int[TilesCount];
        for (var i = 0; i < TilesCount; i++)
        {
            keys[i] = Next(ref state);
            order[i] = i;
        }

        Array.Sort(keys, order);
        return order;
    }

    /// <summary>FNV-1a over the name's characters: unlike the runtime's string hash, it is not randomised per process.</summary>
    public static ulong Hash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }

        return hash;
    }

    // SplitMix64: a small generator whose sequence is fixed by its seed.
    private static ulong Next(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
