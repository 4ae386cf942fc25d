using System.Collections.Concurrent;
using System.Reflection;

namespace Verdance.Toolkit;

/// <summary>
/// Which fields of a record are saved, and in what order: the public fields that can be assigned and the non-public ones
/// marked <see cref="SavedAttribute"/>, in declaration order, a base type's before its derived type's. Properties never are.
/// The JSON and binary forms both follow it, so the two can never disagree about a record.
/// </summary>
internal static class SaveContract
{
    private static readonly ConcurrentDictionary<Type, SavedType?> Types = new();
    private static readonly ConcurrentDictionary<Type, SavedField[]> FieldsByType = new();

    public static SavedType? Describe(Type type) => Types.GetOrAdd(type, SavedType.Create);

    public static SavedField[] Fields(Type type) => FieldsByType.GetOrAdd(type, Collect);

    private static SavedField[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        var fields = new List<SavedField>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            // Reflection does not promise declaration order; metadata tokens follow it.
            foreach (var field in t.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                var saved = field.IsPublic ? !field.IsInitOnly : field.IsDefined(typeof(SavedAttribute), false);
                if (!saved || field.IsDefined(typeof(NonSerializedAttribute), false) || !names.Add(field.Name))
                    continue;
                var fieldType = Describe(field.FieldType);
                if (fieldType != null)
                    fields.Add(new SavedField(field, fieldType));
            }
        }
        return [.. fields];
    }
}
