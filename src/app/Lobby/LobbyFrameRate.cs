using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;

namespace Verdance.App.Lobby;

/// <summary>The lobby follows the energy-saving switch as a session does: 40 frames a second while it is on, else 60.</summary>
public sealed class LobbyFrameRate(AppSessionData appSessionData) : IInitializable, IDisposable
{
    private IDisposable? subscription;

    public void Initialize() =>
        subscription = appSessionData.PerformanceMode.Subscribe(on => Runtime.Current.TargetFrameRate = on ? 40 : 60);

    public void Dispose() => subscription?.Dispose();
}
