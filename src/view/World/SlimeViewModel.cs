using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;
using Verdance.View.Linking;

namespace Verdance.View.World;

/// <summary>
/// Slime creeping over a region as its overall ecology falls: the coverage follows the settings' curve of eco points,
/// eased over two seconds at each change.
/// </summary>
public sealed class SlimeViewModel : Behaviour, IGameEntityListener
{
    public const string MaskClip = "_MaskClip";

    // Until the region view service injects the settings, a region shows no slime.
    private SlimeViewSettings settings = new();
    /// <summary>Coverage below which no slime shows, so the renderer rests instead of shading the whole region for nothing.</summary>
    public const float Invisible = 0.05f;

    private Material material = null!;
    private MeshRenderer slimeRenderer = null!;
    private Tween? materialTweener;

    /// <summary>The slime's current coverage, 0 to 1.</summary>
    public float Coverage => material?.GetFloat(MaskClip) ?? 0f;

    [Inject]
    public void Construct(SlimeViewSettings settings) => this.settings = settings;

    public void Initialize(GameEntity region)
    {
        slimeRenderer = GameObject.GetComponent<MeshRenderer>()!;
        material = new Material(slimeRenderer.SharedMaterial ?? new Material("Slime"));
        slimeRenderer.SharedMaterial = material;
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

        materialTweener = Runtime.Current.Tweens.To(() => material.GetFloat(MaskClip), Set, value, duration).SetEase(Ease.Linear);
    }

    private void Set(float value)
    {
        material.SetFloat(MaskClip, value);
        slimeRenderer.Enabled = value >= Invisible;
    }

    protected override void OnDestroy() => materialTweener?.Kill();
}
