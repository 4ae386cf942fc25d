using KiroEcs;

namespace Verdance.Toolkit;

public static class EntityReactiveExtensions
{
    /// <summary>
    /// Ends the disposable when the entity is destroyed, behind the callbacks already registered. Ending it earlier does not
    /// take the callback off, so it is disposed again then; the disposables of the game ignore a second disposal.
    /// </summary>
    public static T AddTo<T>(this T disposable, Entity entity) where T : IDisposable
    {
        entity.OnDestroy += disposable.Dispose;
        return disposable;
    }
}
