using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.View.Linking;

namespace Verdance.View.Ships;

/// <summary>
/// A decorative ship: it grows in when it sets out, and its wake stretches as the game slows, so at any speed the wake
/// shows about the same stretch of sea; while the game is paused the wake stays.
/// </summary>
public sealed class ShipViewModel : Behaviour, IGameEntityListener
{
    public Transform view = null!;
    public TrailRenderer trail = null!;

    private ShipViewSettings? settings;
    private GameEntity tick = null!;
    private Tween? growth;

    [Inject]
    public void Construct(ShipViewSettings settings, GameEntity tick)
    {
        this.settings = settings;
        this.tick = tick;
    }

    public void Initialize(GameEntity entity)
    {
        var authored = trail.Time;
        this.Watch(tick, t => t.TimeScale.Value, scale => trail.Time = scale > 0f ? authored / scale : float.PositiveInfinity);
        view.LocalScale = Vector3.Zero;
        growth = Runtime.Current.Tweens.To(() => view.LocalScale, s => view.LocalScale = s, Vector3.One, 1f);
    }

    protected override void OnDestroy() => growth?.Kill();
}
