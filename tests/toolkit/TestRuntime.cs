using Verdance.Engine;

namespace Verdance.Toolkit.Tests;

/// <summary>An engine runtime entered for one test, whose log lines are kept for the test to read.</summary>
public sealed class TestRuntime : IDisposable, ILogSink
{
    private readonly Runtime.Scope scope;

    public TestRuntime(int seed = 1)
    {
        Runtime = new Runtime(seed, this);
        scope = Runtime.Enter();
    }

    public Runtime Runtime { get; }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    public void Dispose() => scope.Dispose();
}
