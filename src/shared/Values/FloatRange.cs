using Verdance.Engine;

namespace Verdance.Shared;

/// <summary>A span of floats authored in settings, such as a scale or a distance that varies.</summary>
[Serializable]
public struct FloatRange(float min, float max)
{
    public float Min = min;
    public float Max = max;

    /// <summary>A uniform draw from the engine's shared random source, both ends included.</summary>
    public readonly float Random => Runtime.Current.Random.Range(Min, Max);

    public readonly bool InRange(float value) => Min <= value && value <= Max;
}
