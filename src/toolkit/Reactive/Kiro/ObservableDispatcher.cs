using System.Runtime.CompilerServices;
using Verdance.Engine;

namespace Kiro.Reactive;

/// <summary>Calls its actions once every frame, in the order they were added.</summary>
public sealed class ObservableDispatcher : Behaviour
{
    private static readonly ConditionalWeakTable<Runtime, ObservableDispatcher> Dispatchers = [];

    private readonly List<Action> actions = [];
    private Action[] running = [];

    /// <summary>The running engine's dispatcher, made on a scene object of its own on first use and again once that is gone.</summary>
    public static ObservableDispatcher Default
    {
        get
        {
            var runtime = Runtime.Current;
            if (Dispatchers.TryGetValue(runtime, out var dispatcher) && !dispatcher.IsDestroyed && !dispatcher.GameObject.IsDestroyed)
                return dispatcher;
            dispatcher = new GameObject(nameof(ObservableDispatcher)).AddComponent<ObservableDispatcher>();
            Dispatchers.AddOrUpdate(runtime, dispatcher);
            return dispatcher;
        }
    }

    public bool Add(Action? action)
    {
        if (action == null || actions.Contains(action))
            return false;
        actions.Add(action);
        return true;
    }

    public bool Remove(Action action) => actions.Remove(action);

    // Actions may add or remove actions; this frame runs those that were there when it began.
    protected override void Update()
    {
        var count = actions.Count;
        if (running.Length < count)
            running = new Action[Math.Max(count, running.Length * 2)];
        actions.CopyTo(running);
        for (var i = 0; i < count; i++)
            running[i]();
        Array.Clear(running, 0, count);
    }
}
