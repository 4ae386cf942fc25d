using Verdance.Engine;

namespace Verdance.Toolkit;

public static class SceneObjectExtensions
{
    /// <summary>Switches on the object and every switched-off parent above it, nearest first, until it is live in the scene.</summary>
    public static void SetActiveInHierarchy(this GameObject gameObject)
    {
        var current = gameObject;
        while (!gameObject.ActiveInHierarchy)
        {
            if (!current.ActiveSelf)
                current.SetActive(true);
            if (current.Transform.Parent is not { } parent)
                break;
            current = parent.GameObject;
        }
    }

    public static T GetOrAddComponent<T>(this GameObject gameObject)
        where T : Component, new() => gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    /// <summary>Removes the component when the object has one, else adds one.</summary>
    public static void ToggleComponent<T>(this GameObject gameObject)
        where T : Component, new()
    {
        if (gameObject.GetComponent<T>() is { } present)
            GameObject.Destroy(present);
        else
            gameObject.AddComponent<T>();
    }
}
