using Verdance.Engine;

namespace Verdance.View.Linking;

/// <summary>
/// A map view's template as settings hold it: a quiet placeholder object that carries the C# function building a fresh
/// object tree. Making an instance runs the function; nothing is cloned.
/// </summary>
public sealed class Template : Component
{
    private Func<GameObject> build = null!;

    /// <summary>A placeholder for settings, inactive and kept across scene loads, that builds with <paramref name="build"/>.</summary>
    public static GameObject Create(string name, Func<GameObject> build)
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        holder.AddComponent<Template>().build = build;
        return holder;
    }

    /// <summary>A fresh object tree from the template, placed at the scene root.</summary>
    public static GameObject Instantiate(GameObject template) =>
        template.GetComponent<Template>() is { } source
            ? source.build()
            : throw new InvalidOperationException($"\"{template.Name}\" is not a template: it carries no function that builds its view.");

    /// <summary>A fresh object tree as a child of a parent, at its origin.</summary>
    public static GameObject Instantiate(GameObject template, Transform parent)
    {
        var instance = Instantiate(template);
        instance.Transform.SetParent(parent, false);
        instance.Transform.LocalPosition = default;
        return instance;
    }
}
