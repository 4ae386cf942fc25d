namespace Verdance.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where log lines go. The desktop writes them to the console; tests collect them and fail on unexpected errors.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The engine's log. Lines go to the sink of the runtime running on this thread; away from any runtime, to the sink this thread
/// was given (tests collect them there), else to the console.
/// </summary>
public static class Log
{
    private static readonly ILogSink Fallback = new ConsoleLogSink();

    [ThreadStatic]
    private static ILogSink? threadSink;

    private static ILogSink Sink => Runtime.CurrentOrNull?.LogSink ?? threadSink ?? Fallback;

    /// <summary>Where this thread's lines go while no runtime is current; null restores the console.</summary>
    public static ILogSink? ThreadSink
    {
        get => threadSink;
        set => threadSink = value;
    }

    public static void Info(string message) => Sink.Write(LogLevel.Info, message);

    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink.Write(LogLevel.Error, message);

    /// <summary>Logs an exception at error level with its stack.</summary>
    public static void Exception(Exception exception) => Sink.Write(LogLevel.Error, exception.ToString());
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            Console.Out.WriteLine(message);
        else
            Console.Error.WriteLine(level == LogLevel.Warning ? "warning: " + message : "error: " + message);
    }
}
