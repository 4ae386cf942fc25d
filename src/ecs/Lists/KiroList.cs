using System.Collections;

namespace KiroEcs;

/// <summary>
/// The list type of component fields. Once bound to its component's field, every non-silent change of its items counts as a
/// change of that field, so the collectors that watch the field see it. Factories fill lists silently before binding them.
/// </summary>
public class KiroList<T> : IReadOnlyList<T>
{
    private readonly List<T> values = [];
    private Action<ushort>? InternalValueChange;
    public Action<T>? OnItemAdd;
    public Action<T>? OnItemRemove;
    public Action<int>? OnItemsCountChange;
    private ushort fieldId;

    public KiroList()
    {
    }

    public KiroList(T value) => Add(value, true);

    public KiroList(T[] range) => AddRange(range);

    public T this[int index] => values[index];

    public T First => values[0];

    public virtual int Count => values.Count;

    /// <summary>The last item, or the element type's default for an empty list.</summary>
    public T Last() => values.Count == 0 ? default! : values[^1];

    public void Initialize(Action<ushort>? onValueChange, ushort fieldId)
    {
        InternalValueChange = onValueChange;
        this.fieldId = fieldId;
    }

    public void Add(T value, bool silently)
    {
        values.Add(value);
        if (silently)
            return;
        OnItemAdd?.Invoke(value);
        OnItemsCountChange?.Invoke(values.Count);
        InternalValueChange?.Invoke(fieldId);
    }

    public void AddRange(IEnumerable<T> range)
    {
        foreach (var item in range)
            Add(item, false);
        InternalValueChange?.Invoke(fieldId);
    }

    /// <summary>Removes the first equal item (references: the same object). Reports the change even when nothing was removed.</summary>
    public void Remove(T value)
    {
        var index = IndexOf(value);
        if (index >= 0)
            values.RemoveAt(index);
        OnItemRemove?.Invoke(value);
        OnItemsCountChange?.Invoke(values.Count);
        InternalValueChange?.Invoke(fieldId);
    }

    public List<T>.Enumerator GetEnumerator() => values.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(T value)
    {
        if (!typeof(T).IsValueType)
        {
            for (var i = 0; i < values.Count; i++)
            {
                if (ReferenceEquals(values[i], value))
                    return i;
            }

            return -1;
        }

        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < values.Count; i++)
        {
            if (comparer.Equals(values[i], value))
                return i;
        }

        return -1;
    }
}
