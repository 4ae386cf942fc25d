using R3;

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

    private static int reactiveInstalled;

    private readonly List<(FramePhase Phase, int Order, Action Action)> hooks = new();
    private readonly MainThreadSynchronizationContext synchronizationContext;
    private bool paused;

    public Runtime(IPlatform platform, int seed, ILogSink logSink)
    {
        InstallReactiveDefaults();
        Platform = platform;
        Random = new SharedRandom(seed);
        LogSink = logSink;
        Time = new GameTime();
        Input = new InputState();
        Events = new EventSystem(Time);
        MainThread = new MainThreadQueue();
        synchronizationContext = new MainThreadSynchronizationContext(MainThread);
        using (Enter())
            Scenes = new SceneManager();
        Timers = new TimerQueue(Time, Scenes);
        Tweens = new Tweens.TweenRunner(Scenes);
        // What a scene set going ends with it: a timer or tween left over would act on the next scene.
        Scenes.SceneUnloaded += scene =>
        {
            Timers.EndScene(scene);
            Tweens.EndScene(scene);
        };
    }

    public static Runtime Current =>
        current ?? throw new InvalidOperationException("No engine runtime is running on this thread.");

    public static Runtime? CurrentOrNull => current;

    public IPlatform Platform { get; }

    public SharedRandom Random { get; }

    public ILogSink LogSink { get; }

    public GameTime Time { get; }

    /// <summary>Timers of this runtime; each ends with the scene it was set in, unless it was given another.</summary>
    public TimerQueue Timers { get; }

    public InputState Input { get; }

    public EventSystem Events { get; }

    public MainThreadQueue MainThread { get; }

    public SceneManager Scenes { get; }

    public ScreenInfo Screen { get; } = new();

    /// <summary>
    /// Every tween of this runtime; they run whether or not their targets are active, and end with the scene of their target
    /// (or, without an object for a target, with the scene they were made in).
    /// </summary>
    public Tweens.TweenRunner Tweens { get; }

    /// <summary>Frames a second the host aims for; 0 or less draws as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool IsPaused => paused;

    public bool IsQuitting { get; private set; }

    /// <summary>The game lost focus or was minimised (true), or came back (false). Saves hang on this.</summary>
    public event Action<bool>? Paused;

    /// <summary>The game is about to end, after a last pause.</summary>
    public event Action? Quitting;

    internal FrameWorkList FrameWork { get; } = new();

    internal BehaviourRegistry Behaviours { get; } = new();

    /// <summary>Makes this runtime the current one on this thread until the returned scope ends.</summary>
    public Scope Enter()
    {
        var previous = current;
        var previousContext = SynchronizationContext.Current;
        current = this;
        SynchronizationContext.SetSynchronizationContext(synchronizationContext);
        return new Scope(previous, previousContext);
    }

    /// <summary>Adds work to a phase of every frame; lower orders run first, equal orders in the order added.</summary>
    public IDisposable AddFrameHook(FramePhase phase, Action action, int order = 0)
    {
        var entry = (phase, order, action);
        var index = hooks.FindLastIndex(h => h.Phase < phase || (h.Phase == phase && h.Order <= order)) + 1;
        hooks.Insert(index, entry);
        return Disposable.Create(() => hooks.Remove(entry));
    }

    /// <summary>
    /// Runs one frame: input, the main-thread queue, timers, starts, updates, per-frame streams, late updates, then the end of
    /// the frame (destruction, scene loads).
    /// </summary>
    public void Step(float realDeltaSeconds, ReadOnlySpan<InputEvent> events)
    {
        using var scope = Enter();
        Time.Advance(realDeltaSeconds);
        Input.BeginFrame();
        foreach (ref readonly var e in events)
            HandleEvent(e);

        RunHooks(FramePhase.EarlyUpdate);
        MainThread.Run();
        Timers.Run();
        Behaviours.RunStarts();
        Behaviours.RunUpdates();
        FrameWork.Run(Time.FrameCount);
        RunHooks(FramePhase.Update);
        Behaviours.RunLateUpdates();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunHooks(FramePhase.LateUpdate);
        Scenes.EndFrame();
        Behaviours.Compact();
        RunHooks(FramePhase.EndOfFrame);
    }

    /// <summary>Focus loss and minimising pause the game; regaining them resumes it.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value)
            return;
        paused = value;
        using var scope = Enter();
        Invoke(Paused, value);
    }

    /// <summary>Closing the window, SIGTERM and Ctrl+C all end here: a last pause, then the quit listeners, once.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        SetPaused(true);
        IsQuitting = true;
        using var scope = Enter();
        if (Quitting is { } quitting)
        {
            foreach (var listener in quitting.GetInvocationList())
            {
                try
                {
                    ((Action)listener)();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }

    /// <summary>Asks the host to end the game at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    public bool QuitRequested { get; private set; }

    private void HandleEvent(in InputEvent e)
    {
        if (!Input.Accepts(e))
            return;
        Input.Apply(e);
        switch (e.Kind)
        {
            case InputEventKind.Resized:
                Screen.Set(e.Width, e.Height, e.Scale, e.SafeArea);
                break;
            case InputEventKind.FocusLost:
                SetPaused(true);
                break;
            case InputEventKind.FocusGained:
                SetPaused(Screen.Minimized);
                break;
            case InputEventKind.Minimized:
                Screen.Minimized = true;
                SetPaused(true);
                break;
            case InputEventKind.Restored:
                Screen.Minimized = false;
                SetPaused(false);
                break;
            case InputEventKind.CloseRequested:
                RequestQuit();
                break;
        }

        Events.Handle(e);
    }

    private void RunHooks(FramePhase phase)
    {
        for (var i = 0; i < hooks.Count; i++)
        {
            var hook = hooks[i];
            if (hook.Phase != phase)
                continue;
            try
            {
                hook.Action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Invoke(Action<bool>? handlers, bool value)
    {
        if (handlers is null)
            return;
        foreach (var listener in handlers.GetInvocationList())
        {
            try
            {
                ((Action<bool>)listener)(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void InstallReactiveDefaults()
    {
        if (Interlocked.Exchange(ref reactiveInstalled, 1) == 1)
            return;
        ObservableSystem.DefaultFrameProvider = EngineFrameProvider.Instance;
        ObservableSystem.DefaultTimeProvider = EngineTimeProvider.Instance;

        // The library's default swallows exceptions thrown by subscribers; ours are logged like any other callback's.
        ObservableSystem.RegisterUnhandledExceptionHandler(static exception => Log.Exception(exception));
    }

    public readonly struct Scope(Runtime? previous, SynchronizationContext? previousContext) : IDisposable
    {
        public void Dispose()
        {
            current = previous;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}

public enum FramePhase
{
    /// <summary>After input, before the main-thread queue and timers.</summary>
    EarlyUpdate,

    /// <summary>After behaviours' updates and the per-frame streams.</summary>
    Update,

    /// <summary>After late updates and tweens: layout.</summary>
    LateUpdate,

    /// <summary>After destruction and scene loads; the frame is finished and ready to draw.</summary>
    EndOfFrame,
}
