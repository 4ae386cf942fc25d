namespace Verdance.Engine;

/// <summary>
/// An object of a scene: a name, a layer, a transform with ordered children, and behaviours that run in the order they were
/// added. Its activity is its own flag and that of every ancestor.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private int layer;

    /// <summary>Makes an object at the root of the scene being built, or else of the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, new Transform())
    {
    }

    /// <summary>Makes an object whose transform is of a kind of its own, such as a canvas rectangle.</summary>
    public GameObject(string name, Transform transform)
    {
        Name = name;
        Runtime = Runtime.Current;
        Transform = transform;
        transform.Attach(this);
        components.Add(transform);
        Scene = Runtime.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    public Runtime Runtime { get; }

    public Transform Transform { get; }

    /// <summary>The scene that holds this object's root.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>A scene layer, 0 to 31: what cameras draw and ray casts see.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is from 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Set when the object is destroyed; it is then left alone by the engine.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActivity();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component made elsewhere, for those whose constructors take arguments.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object \"{Name}\".");
        if (component is Verdance.Engine.Transform)
            throw new InvalidOperationException("An object has exactly one transform, given when it is made.");
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour)
            Runtime.Behaviours.Register(behaviour, ActiveInHierarchy);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>The first component of the type on this object or a descendant, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by "/", such as "Content/Buttons/Ok".</summary>
    public GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed || target.DestroyQueued)
            return;
        target.DestroyQueued = true;
        target.Runtime.Scenes.QueueDestroy(target);
    }

    /// <summary>Destroys a single component at the end of the frame.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform transform)
        {
            Destroy(transform.GameObject);
            return;
        }

        target.GameObject.Runtime.Scenes.QueueDestroy(target);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Runtime.Scenes.MoveToPersistent(target);

    public override string ToString() => Name;

    internal void RefreshActivity()
    {
        var parent = Transform.Parent;
        var active = activeSelf && !IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        Transform.NotifyActiveInHierarchyChanged();

        // Parents wake before children; children go quiet before their parents.
        if (active)
        {
            NotifyBehaviours(true);
            ForEachChild(static c => c.RefreshActivity());
        }
        else
        {
            ForEachChild(static c => c.RefreshActivity());
            NotifyBehaviours(false);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var children = Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].GameObject.DestroyNow();

        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            NotifyBehaviours(false);
        }

        for (var i = components.Count - 1; i >= 0; i--)
            DestroyComponentNow(components[i]);
        IsDestroyed = true;
        Transform.DetachFromParentForDestroy();
        Scene.RemoveRoot(this);
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour behaviour)
            Runtime.Behaviours.Destroy(behaviour, ActiveInHierarchy);
        component.MarkDestroyed();
        if (!ReferenceEquals(component, Transform))
            components.Remove(component);
    }

    private void NotifyBehaviours(bool active)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
                Runtime.Behaviours.HierarchyActivityChanged(behaviour, active);
        }
    }

    private void ForEachChild(Action<GameObject> action)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            action(children[i].GameObject);
    }
}
