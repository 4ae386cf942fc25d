using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Model.Settings;

namespace Verdance.View.World;

/// <summary>The ocean's dirt: the material's "_Cutoff" follows the world's damage through a curve.</summary>
public sealed class WaterDamageViewModel : Behaviour
{
    public CurveFunction _dirtByDamage = new();
    public Renderer _renderer = null!;

    private Material? _material;
    private Tween? _damageSequence;

    public Material? Material => _material;

    public void CreateMaterials()
    {
        _material = new Material(_renderer.SharedMaterial ?? new Material("Water"));
        _renderer.SharedMaterial = _material;
    }

    /// <summary>Shows eco points (0 to 100) as dirt, at once or over a duration.</summary>
    public void SetDamage(float value, float duration)
    {
        var damage = 1f - Math.Clamp(value / 100f, 0f, 1f);
        if (_damageSequence is { IsActive: true } running)
            running.Complete();
        var cutoff = _dirtByDamage.At(damage);
        if (_material is not { } material)
            return;
        if (duration > 0f)
            _damageSequence = Runtime.Current.Tweens.To(() => material.GetFloat("_Cutoff"), v => material.SetFloat("_Cutoff", v), cutoff, duration).SetEase(Ease.Linear);
        else
            material.SetFloat("_Cutoff", cutoff);
    }
}
