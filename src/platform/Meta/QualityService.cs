using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Toolkit;

namespace Verdance.Platform.Meta;

/// <summary>Sets a session's frame rate by the player's performance mode: 40 in the reduced-quality mode, else 60.</summary>
public sealed class QualityService(AppSessionData appSessionData, GameEntity organization) : IInitializable
{
    public void Initialize() =>
        appSessionData.PerformanceMode.Subscribe(UpdateQuality).AddTo(organization);

    public void UpdateQuality(bool enable) => Runtime.Current.TargetFrameRate = enable ? 40 : 60;
}
