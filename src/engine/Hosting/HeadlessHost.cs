using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Runs a game without a window: the clock moves only when stepped, input is injected, the date is set by the caller and one
/// seed drives every random source. Many can run in one process. Disposing it fails on any error that was logged and not
/// expected.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<InputEvent> pending = new();
    private readonly bool ownsDataFolder;
    private bool disposed;

    public HeadlessHost(int seed = 1, string? dataFolder = null, int width = 1280, int height = 720, float scale = 1f, bool forwardLog = false)
    {
        ownsDataFolder = dataFolder is null;
        dataFolder ??= System.IO.Path.Combine(System.IO.Path.GetTempPath(), "verdance-headless-" + Guid.NewGuid().ToString("N"));
        Platform = new HeadlessPlatform(dataFolder);
        Log = new CollectingLogSink(forwardLog ? new ConsoleLogSink() : null);
        Runtime = new Runtime(Platform, seed, Log);
        Runtime.Screen.Set(width, height, scale);
    }

    public Runtime Runtime { get; }

    public HeadlessPlatform Platform { get; }

    public CollectingLogSink Log { get; }

    /// <summary>Seconds of real time per stepped frame.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether disposing checks the log for unexpected errors.</summary>
    public bool FailOnErrors { get; set; } = true;

    public void Post(InputEvent e) => pending.Add(e);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var events = pending.ToArray();
            pending.Clear();
            Runtime.Step(FrameSeconds, events);
        }
    }

    /// <summary>Steps frames until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }

        return condition();
    }

    /// <summary>Runs code as the game would, with this runtime current.</summary>
    public T Run<T>(Func<T> action)
    {
        using var scope = Runtime.Enter();
        return action();
    }

    public void Run(Action action)
    {
        using var scope = Runtime.Enter();
        action();
    }

    public void MoveTo(Vector2 position)
    {
        PointerPosition = position;
        Post(InputEvent.MouseMove(position));
    }

    /// <summary>A press and release at one point within a single frame, then that frame.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveTo(position);
        Post(InputEvent.MouseDown(position, button));
        Post(InputEvent.MouseUp(position, button));
        Step();
    }

    /// <summary>Presses at one point, moves over several frames and releases at another.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveTo(from);
        Post(InputEvent.MouseDown(from));
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        Post(InputEvent.MouseUp(to));
        Step();
    }

    public void Wheel(Vector2 position, float steps)
    {
        MoveTo(position);
        Post(InputEvent.Wheel(position, new Vector2(0, steps)));
        Step();
    }

    public void PressKey(Key key)
    {
        Post(InputEvent.KeyPress(key));
        Post(InputEvent.KeyRelease(key));
        Step();
    }

    public void Resize(int width, int height, float scale = 1f)
    {
        Post(InputEvent.Resize(width, height, scale));
        Step();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Runtime.Quit();
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(Platform.DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }

        if (FailOnErrors)
            Log.ThrowOnUnexpectedErrors();
    }
}
