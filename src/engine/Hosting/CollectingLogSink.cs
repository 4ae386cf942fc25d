namespace Verdance.Engine;

/// <summary>
/// Keeps every log line. Tests run on it: an error nobody said to expect fails the test when its host is disposed.
/// </summary>
public sealed class CollectingLogSink(ILogSink? forward = null) : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    private readonly List<string> expected = new();
    private readonly object gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (gate)
                return lines.ToArray();
        }
    }

    public int ErrorCount
    {
        get
        {
            lock (gate)
                return lines.Count(l => l.Level == LogLevel.Error);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
            lines.Add((level, message));
        forward?.Write(level, message);
    }

    /// <summary>Errors containing this text are part of what a test checks, not a failure.</summary>
    public void Expect(string fragment)
    {
        lock (gate)
            expected.Add(fragment);
    }

    public IReadOnlyList<string> UnexpectedErrors()
    {
        lock (gate)
        {
            return lines
                .Where(l => l.Level == LogLevel.Error && !expected.Any(f => l.Message.Contains(f, StringComparison.Ordinal)))
                .Select(l => l.Message)
                .ToArray();
        }
    }

    public void ThrowOnUnexpectedErrors()
    {
        var unexpected = UnexpectedErrors();
        if (unexpected.Count > 0)
            throw new InvalidOperationException($"{unexpected.Count} unexpected error(s) were logged:\n" + string.Join("\n---\n", unexpected));
    }
}
