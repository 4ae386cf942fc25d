using Verdance.Engine;
using Verdance.Model.Views;

namespace Verdance.View.Linking;

/// <summary>
/// Binds a view object to its entity: records it as the entity's view, attaches the collider adapter, hands every listener
/// on it its entity (and the contexts), and ends the view with the entity, or hands the ending to the caller's end callback.
/// </summary>
public static class ViewLinkExtensions
{
    [ThreadStatic]
    private static List<Component>? components;

    public static void LinkView(this GameEntity e, Contexts contexts, Func<GameObject> creator, Action<GameObject>? onEtityDestroy, bool handleColliders)
    {
        var view = creator();
        if (e.HasView)
        {
            UnlinkView(e);
            contexts.Game.HandleDalayedOperations();
        }

        e.AddView(view);
        if (handleColliders)
            HandleColliders(e, view);
        InitializeListeners(e, contexts, view);
        AppendEndHandlers(e, view, onEtityDestroy);
    }

    /// <summary>Makes the template's object and links it; returns the new view.</summary>
    public static GameObject CreateViewFromInstantiatedTemplate(this GameEntity e, GameObject template, Contexts contexts, Action<GameObject>? onEntityDestroy, bool handleColliders)
    {
        var instance = Template.Instantiate(template);
        LinkView(e, contexts, () => instance, onEntityDestroy, handleColliders);
        return instance;
    }

    /// <summary>Binds a further view (the camera rig, the ocean) without touching the entity's view and collider.</summary>
    public static void AppendView(this GameEntity e, Contexts contexts, Func<GameObject> creator, Action<GameObject>? onEtityDestroy)
    {
        var view = creator();
        InitializeListeners(e, contexts, view);
        AppendEndHandlers(e, view, onEtityDestroy);
    }

    /// <summary>Ends the entity's main view.</summary>
    public static void UnlinkView(this GameEntity e)
    {
        GameObject.Destroy(e.View.Value);
        e.RemoveView();
        if (e.HasCollider)
            e.RemoveCollider();
    }

    /// <summary>Puts a collider adapter on the object of the view's first collider and records it on the entity.</summary>
    public static void HandleColliders(this GameEntity e, GameObject view)
    {
        if (e.HasCollider)
            return;
        var collider = view.GetComponentInChildren<Collider>();
        if (collider is null)
            return;
        var adapter = collider.GameObject.AddComponent<SceneCollider>();
        e.AddCollider(adapter.Initialize(e.ID));
    }

    private static void InitializeListeners(GameEntity e, Contexts contexts, GameObject view)
    {
        var list = components ??= [];
        list.Clear();
        view.GetComponentsInChildren(list);

        // Copied out: a listener may build children (its visual) while the list is walked.
        var listeners = new List<IGameEntityListener>();
        foreach (var component in list)
        {
            if (component is IGameEntityListener listener)
                listeners.Add(listener);
        }

        list.Clear();
        foreach (var listener in listeners)
        {
            listener.Initialize(e);
            if (listener is IContextsListener withContexts)
                withContexts.Initialize(contexts);
        }
    }

    private static void AppendEndHandlers(GameEntity e, GameObject view, Action<GameObject>? onEtityDestroy)
    {
        e.OnDestroy += () =>
        {
            if (onEtityDestroy is not null)
                onEtityDestroy(view);
            else if (!view.IsDestroyed)
                GameObject.Destroy(view);
        };
        e.OnDestroy += () =>
        {
            if (!view.IsDestroyed)
                view.GetComponent<ViewLifetime>()?.Raise();
        };
    }
}
