namespace Kiro.Reactive;

/// <summary>Something a value can be offered to; it decides whether the value is new to it.</summary>
public interface ISelector<T>
{
    /// <summary>Offers the value; true when it differed from the current one and was taken.</summary>
    bool TryPublish(T value);
}
