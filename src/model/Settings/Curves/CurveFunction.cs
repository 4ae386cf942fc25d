using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>A curve kept inside another settings record.</summary>
public sealed class CurveFunction : IFunction
{
    private AnimationCurve curve = new();

    public AnimationCurve Curve
    {
        get => curve;
        set => curve = value;
    }

    public float At(float x) => curve.Evaluate(x);
}
