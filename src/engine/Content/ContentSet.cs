namespace Verdance.Engine.Content;

/// <summary>
/// Everything loaded, with the problems found. Validation rules walk <see cref="Assets"/> or <see cref="Objects"/>, and report
/// through <see cref="AddError"/> at the place an object or one of its fields was written.
/// </summary>
public sealed class ContentSet
{
    private readonly Dictionary<string, LoadedAsset> byName;
    private readonly Dictionary<object, ObjectSource> sources;
    private readonly List<ContentError> errors;

    internal ContentSet(List<LoadedAsset> assets, Dictionary<string, LoadedAsset> byName, Dictionary<object, ObjectSource> sources,
        List<ContentError> errors)
    {
        Assets = assets;
        this.byName = byName;
        this.sources = sources;
        this.errors = errors;
    }

    /// <summary>Top-level assets in file order, files in the order they were loaded.</summary>
    public IReadOnlyList<LoadedAsset> Assets { get; }

    public IReadOnlyList<ContentError> Errors => errors;

    public bool HasErrors => errors.Count > 0;

    /// <summary>Every object made from a mapping, assets and nested settings alike, with where it was written.</summary>
    public IEnumerable<(object Value, SourceLocation Location)> Objects => sources.Select(p => (p.Key, p.Value.Location));

    public T Get<T>(string name) => TryGet<T>(name, out var value)
        ? value
        : throw new KeyNotFoundException($"No {typeof(T).Name} asset named '{name}'.");

    public bool TryGet<T>(string name, out T value)
    {
        if (byName.TryGetValue(name, out var asset) && asset.Value is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    public IEnumerable<T> All<T>() => Assets.Select(a => a.Value).OfType<T>();

    /// <summary>Where an object, or one of its fields when <paramref name="member"/> is given, was written.</summary>
    public SourceLocation? LocationOf(object value, string? member = null)
    {
        if (!sources.TryGetValue(value, out var source))
            return null;
        return member is not null && source.Members.TryGetValue(member, out var location) ? location : source.Location;
    }

    public void AddError(object value, string? member, string message) =>
        errors.Add(new ContentError(LocationOf(value, member) ?? new SourceLocation("?", 0, 0), message));
}

internal sealed class ObjectSource(SourceLocation location)
{
    public SourceLocation Location { get; } = location;

    public Dictionary<string, SourceLocation> Members { get; } = new(StringComparer.Ordinal);
}
