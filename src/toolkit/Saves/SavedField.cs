/*
 * Reads and writes one field of a record by reflection. Get hands back the raw value, null
 * included, while GetForWriting, which the serialiser uses, swaps nulls for their absent form.
 */
using System.Reflection;

namespace Verdance.Toolkit;

/// <summary>One field of a saved record.</summary>
internal sealed class SavedField(FieldInfo info, SavedType type)
{
    public string Name => info.Name;

    public SavedType Type { get; } = type;

    public object? Get(object record) => info.GetValue(record);

    public void Set(object record, object? value) => info.SetValue(record, value);

    /// <summary>The value as written: never null, at any depth of a list.</summary>
    public object GetForWriting(object record)
    {
        var value = info.GetValue(record);
        if (value == null)
            return Type.Absent();
        if (Type.Kind == SavedKind.List && Type.Element!.Kind is SavedKind.Text or SavedKind.Record or SavedKind.Reactive)
            return WithoutAbsentItems((System.Collections.IList)value);
        return value;
    }

    private System.Collections.IList WithoutAbsentItems(System.Collections.IList items)
    {
        var hasAbsent = false;
        foreach (var item in items)
            hasAbsent |= item == null;
        if (!hasAbsent)
            return items;
        // The record still holds the original list, so gaps are filled in a copy. The count gives
        // a List only its capacity, so it starts empty and takes Add; an array already has its
        // full length and takes SetValue.
        var copy = Type.Type.IsArray
            ? Array.CreateInstance(Type.Element!.Type, items.Count)
            : (System.Collections.IList)Activator.CreateInstance(Type.Type, items.Count)!;
        for (var i = 0; i < items.Count; i++)
        {
            // Each item keeps its index: ["a", null] is written as ["a", ""].
            var item = items[i] ?? Type.Element!.Absent();
            if (copy is Array array)
                array.SetValue(item, i);
            else
                copy.Add(item);
        }
        return copy;
    }
}
