namespace Verdance.Engine;

/// <summary>Makes awaits inside the game resume on the main thread, on the runtime's next pass of its queue.</summary>
public sealed class MainThreadSynchronizationContext(MainThreadQueue queue) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => queue.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("The main thread does not wait for itself; post instead.");

    public override SynchronizationContext CreateCopy() => this;
}
