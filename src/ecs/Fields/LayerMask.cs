namespace KiroEcs;

/// <summary>A 32-bit mask of scene layers, one bit per layer.</summary>
public readonly record struct LayerMask(int Value)
{
    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}
