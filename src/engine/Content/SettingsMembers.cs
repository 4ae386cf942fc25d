/*
 * Reflects over a settings type once and keeps, for each public instance member that can be
 * written, a delegate that stores a boxed value in a given object. Of caches the table per type,
 * so later lookups by name skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Verdance.Engine.Content;

/// <summary>A writable public field or property of a settings class.</summary>
internal sealed class SettingsMember(string name, Type type, Action<object, object?> set)
{
    public string Name { get; } = name;
    public Type Type { get; } = type;
    public Action<object, object?> Set { get; } = set;

    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, SettingsMember>> Cache = new();

    /// <summary>The members content may set, by their names as written in code.</summary>
    public static IReadOnlyDictionary<string, SettingsMember> Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        // Ordinal comparison makes names case-sensitive: "Speed" does not find "speed".
        var members = new Dictionary<string, SettingsMember>(StringComparer.Ordinal);
        foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!field.IsInitOnly)
                members[field.Name] = new SettingsMember(field.Name, field.FieldType, field.SetValue);
        // The setter itself must be public, and indexers are left out because the two-argument
        // SetValue supplies no index.
        foreach (var property in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                members[property.Name] = new SettingsMember(property.Name, property.PropertyType, property.SetValue);
        return members;
    });
}
