using System.Collections;
using System.Collections.Concurrent;

namespace Verdance.Toolkit;

/// <summary>
/// A record read from a file that lacks a member, or holds null for it, takes that member as a new record of its kind has
/// it: an older or hand-edited file then restores the way a new session starts, instead of leaving a list or a reactive
/// value absent for the game to trip over. Lists lose their null items. Numbers a file lacks still read as 0.
/// </summary>
internal static class WholeRecords
{
    private static readonly ConcurrentDictionary<Type, Func<object>?> Makers = new();

    public static void Fill(object record)
    {
        var type = record.GetType();
        if (type.IsValueType)
            return;
        var fresh = Makers.GetOrAdd(type, MakerOf)?.Invoke();
        foreach (var field in SaveContract.Fields(type))
        {
            if (field.Type.Kind is not (SavedKind.Text or SavedKind.List or SavedKind.Record or SavedKind.Reactive))
                continue;
            var value = field.Get(record);
            if (value is null)
            {
                if (fresh is not null)
                    field.Set(record, field.Get(fresh));
            }
            else if (field.Type.Kind == SavedKind.List)
            {
                field.Set(record, WithoutNullItems((IList)value, field.Type));
            }
        }
    }

    private static IList WithoutNullItems(IList items, SavedType list)
    {
        var hasNull = false;
        foreach (var item in items)
            hasNull |= item is null;
        if (!hasNull)
            return items;
        var kept = new List<object>();
        foreach (var item in items)
        {
            if (item is not null)
                kept.Add(item);
        }
        if (list.Type.IsArray)
        {
            var array = Array.CreateInstance(list.Element!.Type, kept.Count);
            for (var i = 0; i < kept.Count; i++)
                array.SetValue(kept[i], i);
            return array;
        }
        items.Clear();
        foreach (var item in kept)
            items.Add(item);
        return items;
    }

    /// <summary>Only a record with a parameterless constructor says what a new one holds; any other keeps what was read.</summary>
    private static Func<object>? MakerOf(Type type) =>
        type.IsValueType || type.GetConstructor(Type.EmptyTypes) is null ? null : () => Activator.CreateInstance(type)!;
}
