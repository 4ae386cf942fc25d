using Verdance.Engine;

namespace Verdance.GuidedPlay.Tutorial.Flow;

/// <summary>
/// Marks an inert object of the step tree as a template: what the step shows is built fresh from it each time, under the
/// given parent (none for the world).
/// </summary>
public sealed class TutorialTemplate : Behaviour
{
    public Func<Transform?, GameObject> Build { get; set; } = parent => new GameObject("Empty tutorial template");

    /// <summary>An inert holder object for a build function.</summary>
    public static GameObject Holder(string name, Func<Transform?, GameObject> build)
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        holder.AddComponent<TutorialTemplate>().Build = build;
        return holder;
    }

    /// <summary>Builds what the holder stands for.</summary>
    public static GameObject Instantiate(GameObject holder, Transform? parent) =>
        holder.GetComponent<TutorialTemplate>() is { } template ? template.Build(parent) : new GameObject(holder.Name);
}
