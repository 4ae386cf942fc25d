using Verdance.Engine;

namespace Verdance.View.Linking;

/// <summary>
/// The subscriptions of the behaviours on one scene object. They end when the object is destroyed, or earlier when the
/// entity the object shows is destroyed and its link raises the notice at once (the object itself goes at the end of the frame).
/// </summary>
public sealed class ViewLifetime : Behaviour
{
    private readonly List<IDisposable> subscriptions = [];

    /// <summary>Whether the notice has been raised: the object's subscriptions have ended.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The lifetime of an object, made on first use.</summary>
    public static ViewLifetime Of(GameObject gameObject) =>
        gameObject.GetComponent<ViewLifetime>() ?? gameObject.AddComponent<ViewLifetime>();

    public void Add(IDisposable subscription)
    {
        if (HasEnded || IsDestroyed)
            subscription.Dispose();
        else
            subscriptions.Add(subscription);
    }

    /// <summary>Ends every subscription bound to this object now.</summary>
    public void Raise()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        for (var i = 0; i < subscriptions.Count; i++)
        {
            try
            {
                subscriptions[i].Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        subscriptions.Clear();
    }

    // Not OnDestroy: an object that never became active never wakes, and its watches would keep the session alive.
    protected override void OnRelease() => Raise();
}
