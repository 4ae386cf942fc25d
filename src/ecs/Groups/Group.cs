using System.Collections;

namespace KiroEcs;

/// <summary>
/// The entities of a context that match a matcher, kept up to date at each flush. Every group is independent, even when another
/// has the same matcher, and it is never filled from entities that already exist.
/// </summary>
public class Group<T> : IEnumerable<T> where T : Entity
{
    /// <summary>A context has fewer component types than this; the flag table below is flat for a cheap test per change.</summary>
    public const int MaxComponents = 500;

    private readonly EntitySet<T> Entities = new();
    public readonly Dictionary<int, CollectorNode<T>> CollectorNodes = new(IntEqualityComparer.comparer);
    public readonly bool[] HasCollectorNode = new bool[MaxComponents];
    private Collector<T>? onAdd;
    private bool onAddCreated;
    private Collector<T>? onRemove;
    private bool onRemoveCreated;
    private Collector<T>? onDestroy;
    private bool onDestroyCreated;
    private List<int>? withTypes;
    private List<int>? withoutTypes;
    private List<int>? anyofTypes;
    protected WithBuilder<T>? withBuilder;
    protected WithoutBuilder<T>? withoutBuilder;
    protected AnyofBuilder<T>? anyofBuilder;

    public int Count => Entities.Count;

    public List<int> WithTypes => withTypes ??= [];

    public List<int> WithoutTypes => withoutTypes ??= [];

    public List<int> AnyofTypes => anyofTypes ??= [];

    /// <summary>The member at that position of the walking order; linear in the position.</summary>
    public T GetEntityAt(int index) => Entities.GetAt(index);

    public bool Contains(T entity) => Entities.Contains(entity);

    public EntitySet<T>.Enumerator GetEnumerator() => Entities.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Whether the entity meets the matcher. A destroyed entity meets none, so it also leaves groups whose matcher names no
    /// component it must have.
    /// </summary>
    public bool IsMatching(Entity entity)
    {
        if (entity.IsReserved)
            return false;
        if (withTypes != null)
        {
            for (var i = 0; i < withTypes.Count; i++)
            {
                if (!entity.Has(withTypes[i]))
                    return false;
            }
        }

        if (withoutTypes != null)
        {
            for (var i = 0; i < withoutTypes.Count; i++)
            {
                if (entity.Has(withoutTypes[i]))
                    return false;
            }
        }

        if (anyofTypes != null)
        {
            for (var i = 0; i < anyofTypes.Count; i++)
            {
                if (entity.Has(anyofTypes[i]))
                    return true;
            }

            return false;
        }

        return true;
    }

    public bool Add(T entity)
    {
        if (!Entities.Add(entity))
            return false;
        if (onAddCreated)
            onAdd!.Add(entity);
        return true;
    }

    public bool Remove(T entity)
    {
        if (onAddCreated)
            onAdd!.Remove(entity);
        if (onRemoveCreated)
        {
            if (entity.IsReserved)
                onRemove!.Remove(entity);
            else
                onRemove!.Add(entity);
        }

        var wasMember = Entities.Remove(entity);
        RemoveFromCollectors(entity);
        return wasMember;
    }

    public void InternalTryAddToOnDestroy(T entity)
    {
        if (onDestroyCreated)
            onDestroy!.Add(entity);
    }

    /// <summary>A destroyed entity is no longer "removed while alive", whichever group it left.</summary>
    internal void InternalForgetDestroyed(T entity)
    {
        if (onRemoveCreated)
            onRemove!.Remove(entity);
    }

    // The first collector installed for an event stays for the group's life; later ones are never filled.
    protected void InternalOnAdd(Collector<T> collector)
    {
        if (onAddCreated)
            return;
        onAdd = collector;
        onAddCreated = true;
    }

    protected void InternalOnRemove(Collector<T> collector)
    {
        if (onRemoveCreated)
            return;
        onRemove = collector;
        onRemoveCreated = true;
    }

    protected void InternalOnDestroy(Collector<T> collector)
    {
        if (onDestroyCreated)
            return;
        onDestroy = collector;
        onDestroyCreated = true;
    }

    protected virtual void RemoveFromCollectors(T entity)
    {
        foreach (var node in CollectorNodes)
        {
            var collectors = node.Value.collectors;
            for (var i = 0; i < collectors.Length; i++)
                collectors[i].Remove(entity);
        }
    }
}
