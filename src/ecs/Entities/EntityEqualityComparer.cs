namespace KiroEcs;

/// <summary>Entities are equal only to themselves; a destroyed entity and the later holder of its ID hash alike but differ.</summary>
public sealed class EntityEqualityComparer<T> : IEqualityComparer<T> where T : Entity
{
    public static readonly EntityEqualityComparer<T> comparer = new();

    public bool Equals(T? x, T? y) => ReferenceEquals(x, y);

    public int GetHashCode(T obj) => obj.ID;
}
