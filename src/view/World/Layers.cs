namespace Verdance.View.World;

/// <summary>The object layers of the world scene.</summary>
public static class Layers
{
    /// <summary>The regions and the land; ray tests for "is this over land" look here.</summary>
    public const int Regions = 8;

    /// <summary>The region the tutorial highlights, with the land while it does, so only it takes taps.</summary>
    public const int HighlightedRegions = 9;

    public static int ByName(string name) => name switch
    {
        "Regions" => Regions,
        "HighlightedRegions" => HighlightedRegions,
        _ => throw new ArgumentException($"The world scene has no layer \"{name}\".", nameof(name)),
    };
}
