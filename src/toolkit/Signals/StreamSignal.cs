using R3;

namespace Verdance.Toolkit;

/// <summary>Holds one hot stream for its lifetime: raisers push values into it, listeners subscribe to it.</summary>
public sealed class StreamSignal<T>
{
    public Subject<T> Value { get; } = new();
}
