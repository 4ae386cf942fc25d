using Verdance.Engine;

namespace Kiro;

/// <summary>
/// A palette authored with the game: the interface's colours, the eco states', the directions', card rarities' and so on,
/// asked for by name.
/// </summary>
public sealed class ColorSet
{
    public ColorElement[] values = [];

    private Dictionary<string, ColorElement>? kvps;

    /// <summary>
    /// Builds the lookup by name; the content loader calls it once the palette is read, so a duplicate name is reported then.
    /// The elements before a duplicate stay indexed.
    /// </summary>
    public void Index()
    {
        kvps = new Dictionary<string, ColorElement>(values.Length, StringComparer.Ordinal);
        foreach (var element in values)
            kvps.Add(element.name, element);
    }

    /// <summary>The colour named <paramref name="key"/>, or opaque white when the palette has none of that name.</summary>
    public Color Get(string? key)
    {
        if (kvps == null)
            Index();
        return key != null && kvps!.TryGetValue(key, out var element) ? element.value : Color.White;
    }
}
