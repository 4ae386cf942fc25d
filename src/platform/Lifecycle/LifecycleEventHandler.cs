using LifecycleEvents;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;

namespace Verdance.Platform.Lifecycle;

/// <summary>
/// Hands the application's frames, pauses, resumes and quit to plain services. Saving rests on the order of the lists: in
/// the core scene a pause captures the world, then writes the player file, then the session file.
/// </summary>
public sealed class LifecycleEventHandler : Behaviour
{
    public List<ITick> TickObjects = [];
    public List<IPause> PauseObjects = [];
    public List<IQuit> QuitObjects = [];
    public List<IFocus> FocusObjects = [];

    /// <summary>Local date and time of the last pause.</summary>
    public DateTime OnPauseTime;

    public bool IsFirstPauseTriggered;

    private Runtime? runtime;

    [Inject]
    public void Construct(List<ITick> tickObjects, List<IPause> pauseObjects, List<IQuit> quitObjects, List<IFocus> focusObjects)
    {
        TickObjects = tickObjects;
        PauseObjects = pauseObjects;
        QuitObjects = quitObjects;
        FocusObjects = focusObjects;
    }

    protected override void Awake()
    {
        runtime = Runtime.Current;
        runtime.Paused += OnApplicationPause;
        runtime.Quitting += OnApplicationQuit;
    }

    protected override void OnDestroy()
    {
        if (runtime is null)
            return;
        runtime.Paused -= OnApplicationPause;
        runtime.Quitting -= OnApplicationQuit;
        runtime = null;
    }

    protected override void Update()
    {
        foreach (var listener in TickObjects)
            listener.Tick();
    }

    private void OnApplicationPause(bool pauseState)
    {
        foreach (var listener in PauseObjects)
            Guard(() => listener.Pause(pauseState));
        if (pauseState)
        {
            IsFirstPauseTriggered = true;
            OnPauseTime = SaveClock.LocalNow;
        }
        else if (IsFirstPauseTriggered)
        {
            foreach (var listener in FocusObjects)
                Guard(() => listener.Focus(SaveClock.LocalNow - OnPauseTime));
        }
    }

    private void OnApplicationQuit()
    {
        foreach (var listener in QuitObjects)
            Guard(() => listener.Quit());
    }

    // One listener's failure must not cost the next one its save.
    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
