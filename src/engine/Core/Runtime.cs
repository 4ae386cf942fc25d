namespace Verdance.Engine;

/// <summary>
/// One running instance of the engine: its clock, input, scenes, loop and random source. Several can live in one process (the
/// headless host runs many games side by side, one per thread); engine code reaches the one stepping on its thread through
/// <see cref="Current"/>.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic]
    private static Runtime? current;

    public static Runtime Current =>
        current ?? throw new InvalidOperationException("No engine runtime is running on this thread.");

    public static Runtime? CurrentOrNull => current;

    public Runtime(int seed, ILogSink logSink)
    {
        Random = new SharedRandom(seed);
        LogSink = logSink;
    }

    public SharedRandom Random { get; }

    public ILogSink LogSink { get; }

    /// <summary>Makes this runtime the current one on this thread until the returned scope ends.</summary>
    public Scope Enter()
    {
        var previous = current;
        current = this;
        return new Scope(previous);
    }

    public readonly struct Scope(Runtime? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
