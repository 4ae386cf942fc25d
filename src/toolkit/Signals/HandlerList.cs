namespace Verdance.Toolkit;

/// <summary>Copy-on-write handler lists: a list once handed to an invocation is never changed.</summary>
internal static class HandlerList
{
    public static T[]? Append<T>(T[]? list, T? handler) where T : Delegate
    {
        if (handler == null)
            return list;
        if (list == null)
            return [handler];
        var longer = new T[list.Length + 1];
        list.CopyTo(longer, 0);
        longer[^1] = handler;
        return longer;
    }

    /// <summary>Removes the last registration of the same receiver and method; a list left empty becomes absent.</summary>
    public static T[]? RemoveLast<T>(T[]? list, T? handler) where T : Delegate
    {
        if (list == null || handler == null)
            return list;
        var index = Array.LastIndexOf(list, handler);
        if (index < 0)
            return list;
        if (list.Length == 1)
            return null;
        var shorter = new T[list.Length - 1];
        Array.Copy(list, shorter, index);
        Array.Copy(list, index + 1, shorter, index, list.Length - index - 1);
        return shorter;
    }
}
