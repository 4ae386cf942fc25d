using R3;
using Verdance.Engine;

namespace Verdance.View.Linking;

/// <summary>Per-frame watches of view behaviours, bound to the lifetime of the object that carries the behaviour.</summary>
public static class LifetimeExtensions
{
    /// <summary>Ends the subscription with the component's object.</summary>
    public static T AddTo<T>(this T subscription, Component owner) where T : IDisposable
    {
        ViewLifetime.Of(owner.GameObject).Add(subscription);
        return subscription;
    }

    /// <summary>
    /// Reads a value once a frame and hands on the first reading at once and then every reading that differs from the last
    /// (entities by identity). Stops reading once the entity is destroyed, so no watch reads a gone component.
    /// </summary>
    public static IDisposable Watch<T>(this Component owner, GameEntity entity, Func<GameEntity, T> read, Action<T> onValue, bool skipFirst = false)
    {
        var stream = Observable.EveryValueChanged(entity, e => e.IsReserved ? default! : read(e))
            .Where(entity, static (_, e) => !e.IsReserved);
        if (skipFirst)
            stream = stream.Skip(1);
        return stream.Subscribe(onValue).AddTo(owner);
    }

    /// <summary>Runs an action every frame for as long as the component's object lives and the entity is not destroyed.</summary>
    public static IDisposable EveryFrame(this Component owner, GameEntity entity, Action<GameEntity> onFrame) =>
        Observable.EveryUpdate().Subscribe((entity, onFrame), static (_, s) =>
        {
            if (!s.entity.IsReserved)
                s.onFrame(s.entity);
        }).AddTo(owner);
}
