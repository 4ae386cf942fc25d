using KiroEcs;
using Verdance.App.Scenes;
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.App.Session;

/// <summary>
/// Leaving the session loads the lobby. As the last system it subscribes last, so the tutorial mark, the capture of the world
/// and the end report have all run when the lobby is asked for.
/// </summary>
public sealed class FinalizeSystem(SceneService sceneService, Signal leaveGameRequested) : SystemEcs, Iinitializable, IStop
{
    private IDisposable? subscription;

    public void Initialize() => subscription = leaveGameRequested.Subscribe(OnLeaveGameRequested);

    public void OnLeaveGameRequested() => sceneService.LoadScene(AppStates.Lobby, true);

    public void Stop() => subscription?.Dispose();
}
