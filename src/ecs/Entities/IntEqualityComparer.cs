/*
 * Compares int keys by value, each its own hash, for int-keyed dictionaries.
 */
namespace KiroEcs;

public sealed class IntEqualityComparer : IEqualityComparer<int>
{
    public static readonly IntEqualityComparer comparer = new();

    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int obj) => obj;
}
