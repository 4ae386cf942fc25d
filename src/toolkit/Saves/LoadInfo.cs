namespace Verdance.Toolkit;

/// <summary>The outcome of a load: the record, or the error that kept it from being read.</summary>
public sealed class LoadInfo<T>
{
    public LoadResult Result;

    /// <summary>The record read; absent on failure.</summary>
    public T? Obj;

    /// <summary>What ended the load; absent on success.</summary>
    public Exception? Exception;

    /// <summary>Every field at its zero value, so <see cref="Result"/> reads success until it is set.</summary>
    public LoadInfo()
    {
    }

    public LoadInfo(T obj)
    {
        Result = LoadResult.Success;
        Obj = obj;
    }

    public static LoadInfo<T> Failed(Exception exception) => new() { Result = LoadResult.Failed, Exception = exception };
}
