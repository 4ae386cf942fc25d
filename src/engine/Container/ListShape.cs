/*
 * Recognises a request for a collection and builds it from resolved items.
 * InjectionScope.TryResolve turns here when a request without an id matches no binding, so a
 * collection type that is bound directly takes precedence. TryGet gives the element type to
 * gather, and Make packs the gathered items.
 */
using System.Collections;
using System.Collections.Concurrent;

namespace Verdance.Engine.Container;

/// <summary>A collection type that a scope fills with every binding of its element type.</summary>
internal sealed class ListShape
{
    private static readonly ConcurrentDictionary<Type, ListShape?> Cache = new();
    private readonly bool array;

    private ListShape(Type element, bool array)
    {
        Element = element;
        this.array = array;
    }

    public Type Element { get; }

    public static bool TryGet(Type type, out ListShape shape)
    {
        shape = Cache.GetOrAdd(type, Find)!;
        return shape is not null;
    }

    /// <summary>
    /// No items gives an empty collection, not null.
    /// </summary>
    public object Make(List<object?> items)
    {
        if (array)
        {
            var result = Array.CreateInstance(Element, items.Count);
            for (var i = 0; i < items.Count; i++)
                result.SetValue(items[i], i);
            return result;
        }
        // List implements each interface that Find accepts, so one concrete type serves them all.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(Element), items.Count)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    private static ListShape? Find(Type type)
    {
        // A jagged int[][] passes with element type int[]; int[,] has rank 2 and ends as null.
        if (type.IsArray && type.GetArrayRank() == 1)
            return new ListShape(type.GetElementType()!, true);
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(IReadOnlyList<>) || definition == typeof(IEnumerable<>) || definition == typeof(List<>)
            || definition == typeof(IList<>) || definition == typeof(IReadOnlyCollection<>) || definition == typeof(ICollection<>))
            return new ListShape(type.GetGenericArguments()[0], false);
        return null;
    }
}
