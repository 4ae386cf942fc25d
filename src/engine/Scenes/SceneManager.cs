namespace Verdance.Engine;

/// <summary>
/// The scenes of a runtime. A scene is registered by name with a function that builds its objects; loads and unloads take
/// effect at the end of the frame, after destruction, in the order asked.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<PendingLoad> pending = new();
    private readonly List<object> destroyQueue = new();
    private readonly Scene persistent;
    private Scene? building;
    private int nextHandle = 1;

    internal SceneManager()
    {
        persistent = new Scene("DontDestroyOnLoad", 0) { IsLoaded = true };
        ActiveScene = new Scene("Untitled", nextHandle++) { IsLoaded = true };
        loaded.Add(ActiveScene);
    }

    /// <summary>The scene that new objects go to, unless a scene is being built.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Objects kept across single loads.</summary>
    public Scene PersistentScene => persistent;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the end of this frame; the task completes once it is built.</summary>
    public Task<Scene> LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        var completion = new TaskCompletionSource<Scene>();
        pending.Add(new PendingLoad(name, mode, null, completion));
        return completion.Task;
    }

    /// <summary>Asks for a loaded scene to be unloaded at the end of this frame.</summary>
    public Task<Scene> UnloadScene(Scene scene)
    {
        var completion = new TaskCompletionSource<Scene>();
        pending.Add(new PendingLoad(scene.Name, LoadSceneMode.Additive, scene, completion));
        return completion.Task;
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in loaded)
        {
            if (scene.Name == name)
                return scene;
        }

        return null;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"Scene \"{scene.Name}\" is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>The first component of a type in any loaded scene, persistent objects included.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        if (persistent.FindComponent<T>(includeInactive) is { } p)
            return p;
        foreach (var scene in loaded)
        {
            if (scene.FindComponent<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    internal void QueueDestroy(object target) => destroyQueue.Add(target);

    internal void MoveToPersistent(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
            throw new InvalidOperationException($"Only a root object can outlive its scene, and \"{gameObject.Name}\" has a parent.");
        gameObject.Scene.RemoveRoot(gameObject);
        persistent.AddRoot(gameObject);
        SetSceneDeep(gameObject.Transform, persistent);
    }

    /// <summary>Destroys what was queued, then performs the loads asked for; the frame's last step.</summary>
    internal void EndFrame()
    {
        FlushDestroyed();
        if (pending.Count == 0)
            return;
        var loads = pending.ToArray();
        pending.Clear();
        foreach (var load in loads)
        {
            if (load.Unload is { } scene)
            {
                Unload(scene);
                load.Completion.SetResult(scene);
            }
            else
            {
                load.Completion.SetResult(Load(load.Name, load.Mode));
            }

            FlushDestroyed();
        }
    }

    internal void FlushDestroyed()
    {
        // Destroying can queue more (an OnDestroy that destroys another object): run until quiet.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject gameObject:
                    gameObject.DestroyNow();
                    break;
                case Component component when !component.IsDestroyed && !component.GameObject.IsDestroyed:
                    component.GameObject.DestroyComponentNow(component);
                    break;
            }
        }

        destroyQueue.Clear();
    }

    private Scene Load(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded.ToArray())
                Unload(old, replaceActive: false);
        }

        var scene = new Scene(name, nextHandle++);
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single)
            ActiveScene = scene;
        var outer = building;
        building = scene;
        try
        {
            builders[name](scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            building = outer;
        }

        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    private void Unload(Scene scene, bool replaceActive = true)
    {
        if (!loaded.Remove(scene))
            return;
        foreach (var root in scene.RootObjects.ToArray())
            root.DestroyNow();
        scene.IsLoaded = false;
        SceneUnloaded?.Invoke(scene);
        if (replaceActive && ReferenceEquals(ActiveScene, scene))
        {
            ActiveScene = loaded.Count > 0 ? loaded[0] : new Scene("Untitled", nextHandle++) { IsLoaded = true };
            if (!loaded.Contains(ActiveScene))
                loaded.Add(ActiveScene);
        }
    }

    private static void SetSceneDeep(Transform transform, Scene scene)
    {
        transform.GameObject.Scene = scene;
        foreach (var child in transform.Children)
            SetSceneDeep(child, scene);
    }

    private sealed record PendingLoad(string Name, LoadSceneMode Mode, Scene? Unload, TaskCompletionSource<Scene> Completion);
}
