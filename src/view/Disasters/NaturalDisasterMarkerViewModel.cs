using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.View.Linking;
using Verdance.View.Templates;

namespace Verdance.View.Disasters;

/// <summary>
/// The mark a disaster leaves once it has struck: its picture in a ring that empties as the disaster's influence fades, gone
/// with the disaster.
/// </summary>
public sealed class NaturalDisasterMarkerViewModel : Behaviour, IGameEntityListener
{
    public Transform root = null!;
    public FillRing progressImage = null!;
    public TextMesh thumbnail = null!;

    private int disasterInfluence;
    private Tween? fill;

    /// <summary>The marker grows and shrinks with the camera's zoom; the tick is not needed to follow the influence.</summary>
    public void Construct(GameEntity organization, GameEntity tick)
    {
        _ = tick;
        this.Watch(organization, o => o.HasZoom ? o.Zoom.Value : 1f, z => root.LocalScale = new Vector3(MapIcon.ZoomScale(z)));
    }

    public void Initialize(GameEntity entity)
    {
        var p = entity.Position.Value;
        Transform.Position = new Vector3(p.X, entity.HasAltitude ? entity.Altitude.Value : Transform.Position.Y, p.Y);
        disasterInfluence = entity.HasDisasterInfluence ? entity.DisasterInfluence.Value : 0;
        MapIcon.Set(thumbnail, (entity.Settings.Value as NaturalDisasterSettings)?.Thumbnail);

        // A disaster fully prepared for strikes with no influence at all: its ring shows empty.
        this.Watch(entity, e => e.HasDisasterInfluence ? e.DisasterInfluence.Value : 0, v =>
            TweenFill(disasterInfluence > 0 ? 1f - (disasterInfluence - v) / (float)disasterInfluence : 0f));
        entity.OnDestroy += () =>
        {
            if (!GameObject.IsDestroyed)
                GameObject.Destroy(GameObject);
        };
    }

    private void TweenFill(float value)
    {
        fill?.Kill();
        fill = Runtime.Current.Tweens.To(() => progressImage.FillAmount, f => progressImage.FillAmount = f, value, 1f);
    }

    protected override void OnDestroy() => fill?.Kill();
}
