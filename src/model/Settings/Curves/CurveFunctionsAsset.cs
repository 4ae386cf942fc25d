using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>A curve kept as an asset of its own, so several settings can share it.</summary>
public sealed class CurveFunctionsAsset : SettingsAsset, IFunction
{
    private AnimationCurve curve = new();

    public AnimationCurve Curve
    {
        get => curve;
        set => curve = value;
    }

    public float At(float x) => curve.Evaluate(x);
}
