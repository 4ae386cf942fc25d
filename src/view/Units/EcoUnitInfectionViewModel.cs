/*
 * Follows a squad's InfectionProgress with two watches, one sizing the bar and one showing it only
 * above zero, while an endless tween beats the sign until OnDestroy kills it.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.View.Linking;

namespace Verdance.View.Units;

/// <summary>A bar over a squad that fills as it catches the slime of the incident it works on, beside a beating warning sign.</summary>
public sealed class EcoUnitInfectionViewModel : Behaviour, IGameEntityListener
{
    public GameObject dashboardRoot = null!;
    public SpriteRenderer fill = null!;
    public Transform? sign;
    public AnimationCurve? ease;

    private Tween? beat;

    public void Initialize(GameEntity movable)
    {
        dashboardRoot.SetActive(false);
        this.Watch(movable, m => m.HasInfectionProgress ? m.InfectionProgress.Value : 0f, v =>
        {
            // Width 2v with the centre at v - 1 pins the left edge at -1: at 0.25 the fill is 0.5
            // wide around -0.75 and runs from -1 to -0.5.
            fill.Size = new Vector2(2f * v, fill.Size.Y);
            var p = fill.Transform.LocalPosition;
            fill.Transform.LocalPosition = new Vector3(v - 1f, p.Y, p.Z);
        });
        this.Watch(movable, m => m.HasInfectionProgress && m.InfectionProgress.Value > 0f, dashboardRoot.SetActive);
        if (sign is not null)
        {
            var target = sign;
            var tween = Runtime.Current.Tweens.To(() => target.LocalScale, s => target.LocalScale = s, new Vector3(1.2f), 1f)
                .SetDelay(1f).SetLoops(-1, LoopType.Restart);
            // Kept for OnDestroy, since the tween loops without end and writes to the sign's
            // transform.
            beat = ease is not null ? tween.SetEase(ease) : tween.SetEase(Ease.InOutSine);
        }
    }

    protected override void OnDestroy() => beat?.Kill();
}
