/*
 * Common part of the two advert listeners: a subclass attaches to the client, passes each callback
 * through ExecuteMainThread and raises the matching event from there.
 */
using Verdance.Engine;

namespace Verdance.Platform.Ads;

/// <summary>The advert events the game reacts to, always raised on the main thread.</summary>
public class MediationBaseListener : IDisposable
{
    public event Action? AdClosed;
    public event Action? AdOpened;
    public event Action? AdLoadFailed;
    public event Action? AdShowFailed;

    public virtual void Dispose()
    {
    }

    protected static void ExecuteMainThread(Action action) => Runtime.Current.MainThread.Post(action);

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses go through these methods.
    /// They do not switch threads themselves.
    /// </summary>
    protected void RaiseClosed() => AdClosed?.Invoke();

    protected void RaiseOpened() => AdOpened?.Invoke();

    protected void RaiseLoadFailed() => AdLoadFailed?.Invoke();

    protected void RaiseShowFailed() => AdShowFailed?.Invoke();

    protected static string Describe(string name, MediationError error) =>
        $"{name} ErrorCode: {error.Code} Code: {error.Code} Description: {error.Description} ";
}
