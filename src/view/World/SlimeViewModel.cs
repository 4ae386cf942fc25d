using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.View.Linking;

namespace Verdance.View.World;

/// <summary>
/// Slime creeping over a region as its overall ecology falls: the coverage follows the settings' curve of eco points,
/// eased over two seconds at each change. It sits beside the region's land renderer, whose own pass draws the slime from the
/// cover this sets: a pass of its own over the same land cost more on software GL than the slime's shading.
/// </summary>
public sealed class SlimeViewModel : Behaviour, IGameEntityListener
{
    /// <summary>The cover the land's shader draws the slime with; absent while none shows.</summary>
    public static readonly int MaskClip = ShaderProperty.Id("_MaskClip");

    /// <summary>Coverage below which no slime shows, so the land shades none instead of shading the whole region for nothing.</summary>
    public const float Invisible = 0.05f;

    // Until the region view service injects the settings, a region shows no slime.
    private SlimeViewSettings settings = new();
    private Renderer? land;
    private Tween? materialTweener;
    private float coverage;

    /// <summary>The slime's current coverage, 0 to 1.</summary>
    public float Coverage => coverage;

    [Inject]
    public void Construct(SlimeViewSettings settings) => this.settings = settings;

    public void Initialize(GameEntity region)
    {
        land = GameObject.GetComponent<MeshRenderer>();
        Show(Value(region.EcoPoints.Value), 0f);
        if (region.HasEcoStates && region.EcoStates.List is { Count: > 0 } states)
            this.Watch(states[0], s => s.EcoPoints.Value, _ => Show(Value(region.EcoPoints.Value), 2f));
    }

    private float Value(float points) => settings.IntensityByEcology.At(points);

    private void Show(float value, float duration)
    {
        materialTweener?.Complete();
        if (duration <= 0f)
        {
            Set(value);
            return;
        }

        materialTweener = Runtime.Current.Tweens.To(() => coverage, Set, value, duration).SetEase(Ease.Linear);
    }

    private void Set(float value)
    {
        coverage = value;
        if (land is null)
            return;
        if (value >= Invisible)
            land.PropertyBlock.Set(MaskClip, MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));
        else
            land.PropertyBlock.Remove(MaskClip);
    }

    protected override void OnDestroy() => materialTweener?.Kill();
}
