using System.Collections;

namespace KiroEcs;

/// <summary>Entities gathered by a group's events since its owner last cleared it; each at most once.</summary>
public class Collector<T> : IEnumerable<T> where T : Entity
{
    public readonly EntitySet<T> Values = new();

    public int Count => Values.Count;

    public bool IsNotEmpty => Values.Count > 0;

    public bool Add(T entity) => Values.Add(entity);

    public bool Remove(T entity) => Values.Remove(entity);

    public void Clear() => Values.Clear();

    public EntitySet<T>.Enumerator GetEnumerator() => Values.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
