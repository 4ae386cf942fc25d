namespace Verdance.Model.Settings;

/// <summary>A curve evaluated at a value.</summary>
public interface IFunction
{
    float At(float x);
}
