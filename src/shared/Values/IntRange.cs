using Verdance.Engine;

namespace Verdance.Shared;

/// <summary>A span of whole numbers authored in settings, such as a count or a number of ticks; the maximum is never drawn.</summary>
[Serializable]
public struct IntRange(int min, int max)
{
    public int Min = min;
    public int Max = max;

    /// <summary>A uniform draw from the engine's shared random source, from the minimum to just below the maximum.</summary>
    public readonly int Random => Runtime.Current.Random.Range(Min, Max);

    /// <summary>The point at <paramref name="value"/> of the way from the minimum to the maximum, truncated toward zero.</summary>
    public readonly int Lerp(float value) => Min + (int)((Max - Min) * value);
}
