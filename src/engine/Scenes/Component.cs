/*
 * Ties a component to one GameObject, which attaches it before its callbacks can run and marks it
 * destroyed after the last.
 */
namespace Verdance.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject =>
        gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public bool IsAttached => gameObject is not null;

    public bool IsDestroyed { get; private set; }

    internal void Attach(GameObject owner)
    {
        // The link is never cleared, even on destruction, so only the same owner passes twice.
        if (gameObject is not null && !ReferenceEquals(gameObject, owner))
            throw new InvalidOperationException($"{GetType().Name} already belongs to \"{gameObject.Name}\".");
        gameObject = owner;
    }

    /// <summary>
    /// Runs after OnDestroy and OnRelease, which therefore still see IsDestroyed as false.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>
    /// Reads the field because the property throws while unattached.
    /// </summary>
    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
