namespace Verdance.Engine.Content;

/// <summary>A named top-level entry of a content file and the object made from it.</summary>
public sealed class LoadedAsset(string name, Type type, SourceLocation location)
{
    public string Name { get; } = name;

    public Type Type { get; } = type;

    public SourceLocation Location { get; } = location;

    public object? Value { get; internal set; }
}
