using System.Collections;

namespace KiroEcs;

/// <summary>
/// A set of entities with a fixed walking order, which saved games and random picks by position depend on. Entries sit in
/// numbered slots and a walk visits them in slot order. A new entry takes the slot freed most recently, else the lowest slot
/// never used; once the set is empty (by removals or by <see cref="Clear"/>) slots are used from the first again. Growing keeps
/// every entry in its slot. An entity equals only itself; its ID is its hash.
/// </summary>
public sealed class EntitySet<T> : IEnumerable<T> where T : Entity
{
    private T?[] slots;
    private int[] next;
    private int[] buckets;
    private int used;
    private int freeTop = -1;
    private int version;

    public EntitySet(int capacity = 8)
    {
        capacity = IntExtensions.GetPowerOfTwoSize(capacity);
        slots = new T?[capacity];
        next = new int[capacity];
        buckets = new int[capacity];
    }

    public int Count { get; private set; }

    public bool Contains(T entity) => Find(entity, out _, out _) >= 0;

    public bool Add(T entity)
    {
        if (Find(entity, out _, out _) >= 0)
            return false;
        int slot;
        if (freeTop >= 0)
        {
            slot = freeTop;
            freeTop = next[slot];
        }
        else
        {
            if (used == slots.Length)
                Grow();
            slot = used++;
        }

        var bucket = entity.ID & (buckets.Length - 1);
        slots[slot] = entity;
        next[slot] = buckets[bucket] - 1;
        buckets[bucket] = slot + 1;
        Count++;
        version++;
        return true;
    }

    public bool Remove(T entity)
    {
        var slot = Find(entity, out var bucket, out var previous);
        if (slot < 0)
            return false;
        if (previous < 0)
            buckets[bucket] = next[slot] + 1;
        else
            next[previous] = next[slot];
        slots[slot] = null;
        Count--;
        version++;
        if (Count == 0)
        {
            Reset();
        }
        else
        {
            next[slot] = freeTop;
            freeTop = slot;
        }

        return true;
    }

    public void Clear()
    {
        if (used == 0)
            return;
        Array.Clear(slots, 0, used);
        Count = 0;
        version++;
        Reset();
    }

    /// <summary>The entry at that position of the walking order; linear in the position.</summary>
    public T GetAt(int index)
    {
        foreach (var entity in this)
        {
            if (index-- == 0)
                return entity;
        }

        throw new ArgumentOutOfRangeException(nameof(index));
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int Find(T entity, out int bucket, out int previous)
    {
        bucket = entity.ID & (buckets.Length - 1);
        previous = -1;
        for (var slot = buckets[bucket] - 1; slot >= 0; previous = slot, slot = next[slot])
        {
            if (ReferenceEquals(slots[slot], entity))
                return slot;
        }

        return -1;
    }

    private void Reset()
    {
        Array.Clear(buckets);
        used = 0;
        freeTop = -1;
    }

    // Only called when every slot below `used` is taken, so no free list survives it.
    private void Grow()
    {
        var length = slots.Length * 2;
        Array.Resize(ref slots, length);
        next = new int[length];
        buckets = new int[length];
        for (var slot = 0; slot < used; slot++)
        {
            var bucket = slots[slot]!.ID & (length - 1);
            next[slot] = buckets[bucket] - 1;
            buckets[bucket] = slot + 1;
        }
    }

    public struct Enumerator : IEnumerator<T>
    {
        private readonly EntitySet<T> set;
        private readonly int version;
        private int slot;
        private T? current;

        internal Enumerator(EntitySet<T> set)
        {
            this.set = set;
            version = set.version;
            slot = -1;
            current = null;
        }

        public readonly T Current => current!;

        readonly object IEnumerator.Current => current!;

        public bool MoveNext()
        {
            if (version != set.version)
                throw new InvalidOperationException("The set of entities changed while it was being walked.");
            while (++slot < set.used)
            {
                if (set.slots[slot] is { } entity)
                {
                    current = entity;
                    return true;
                }
            }

            current = null;
            return false;
        }

        public void Reset()
        {
            slot = -1;
            current = null;
        }

        public readonly void Dispose()
        {
        }
    }
}
