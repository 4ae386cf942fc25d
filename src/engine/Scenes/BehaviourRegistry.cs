using System.Collections.Concurrent;
using System.Reflection;

namespace Verdance.Engine;

/// <summary>
/// Runs the life of every behaviour of one runtime. A callback that throws is logged with its stack and the others go on.
/// </summary>
internal sealed class BehaviourRegistry
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> OverrideCache = new();

    private readonly List<Behaviour?> updates = new(256);
    private readonly List<Behaviour?> lateUpdates = new(64);
    private readonly List<Behaviour> pendingStart = new(64);
    private readonly List<Behaviour> starting = new(64);
    private bool needsCompaction;

    public void Register(Behaviour behaviour, bool objectActive)
    {
        var (update, lateUpdate) = OverrideCache.GetOrAdd(behaviour.GetType(), static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));
        if (update)
            updates.Add(behaviour);
        if (lateUpdate)
            lateUpdates.Add(behaviour);
        if (objectActive)
            Wake(behaviour);
    }

    public void HierarchyActivityChanged(Behaviour behaviour, bool active)
    {
        if (behaviour.IsDestroyed)
            return;
        if (active)
            Wake(behaviour);
        else if (behaviour.Live)
            SetLive(behaviour, false);
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.GameObject.ActiveInHierarchy)
            return;
        if (behaviour.Enabled)
            Wake(behaviour);
        else if (behaviour.Live)
            SetLive(behaviour, false);
    }

    public void Destroy(Behaviour behaviour, bool objectActive)
    {
        if (behaviour.Live)
            SetLive(behaviour, false);
        if (behaviour.Awoken)
            Call(behaviour, static b => b.RunOnDestroy());
        Call(behaviour, static b => b.RunOnRelease());
        needsCompaction = true;
    }

    /// <summary>Starts the behaviours that became live since the last frame, in the order they did.</summary>
    public void RunStarts()
    {
        // Behaviours made by a Start are started in the same pass, as they would be at their first update.
        while (pendingStart.Count > 0)
        {
            starting.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var behaviour in starting)
            {
                if (behaviour.Live && !behaviour.Started && !behaviour.IsDestroyed)
                {
                    behaviour.Started = true;
                    Call(behaviour, static b => b.RunStart());
                }
            }

            starting.Clear();
        }
    }

    public void RunUpdates()
    {
        // Behaviours added during the pass wait for the next frame: their Start has not run yet.
        var count = updates.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updates[i];
            if (behaviour is { Live: true, Started: true })
                Call(behaviour, static b => b.RunUpdate());
        }
    }

    public void RunLateUpdates()
    {
        var count = lateUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = lateUpdates[i];
            if (behaviour is { Live: true, Started: true })
                Call(behaviour, static b => b.RunLateUpdate());
        }
    }

    /// <summary>Drops destroyed behaviours from the update lists; runs at the end of a frame.</summary>
    public void Compact()
    {
        if (!needsCompaction)
            return;
        needsCompaction = false;
        updates.RemoveAll(static b => b is null || b.IsDestroyed);
        lateUpdates.RemoveAll(static b => b is null || b.IsDestroyed);
    }

    private void Wake(Behaviour behaviour)
    {
        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            Call(behaviour, static b => b.RunAwake());
        }

        // Awake may have disabled it, deactivated its object or destroyed it.
        if (behaviour.Enabled && !behaviour.Live && !behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy)
            SetLive(behaviour, true);
    }

    private void SetLive(Behaviour behaviour, bool live)
    {
        behaviour.Live = live;
        if (live)
        {
            Call(behaviour, static b => b.RunOnEnable());
            if (!behaviour.Started)
                pendingStart.Add(behaviour);
        }
        else
        {
            Call(behaviour, static b => b.RunOnDisable());
        }
    }

    private static void Call(Behaviour behaviour, Action<Behaviour> callback)
    {
        try
        {
            callback(behaviour);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return found is not null && found.GetBaseDefinition().DeclaringType == typeof(Behaviour) && found.DeclaringType != typeof(Behaviour);
    }
}
