using R3;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Toolkit;
using Verdance.View.Linking;

namespace Verdance.View.CameraResolution;

/// <summary>A part of the world scene that follows the player's reduced-quality mode.</summary>
public abstract class QualityViewModel : Behaviour
{
    protected AppSessionData appSessionData = null!;

    [Inject]
    public void Construct(AppSessionData sessionData) => appSessionData = sessionData;

    public void Initialize(GameEntity organization) =>
        appSessionData.PerformanceMode.Subscribe(this, static (enable, view) => view.UpdateQuality(enable)).AddTo(organization).AddTo(this);

    /// <summary>Applies the mode: <paramref name="enable"/> is true in the reduced-quality mode.</summary>
    public virtual void UpdateQuality(bool enable)
    {
    }
}
