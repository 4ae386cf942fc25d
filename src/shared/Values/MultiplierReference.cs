namespace Verdance.Shared;

/// <summary>
/// A multiplier shared by reference: the pending implementations of a region all point at one, so changing it speeds them
/// all at once.
/// </summary>
[Serializable]
public sealed class MultiplierReference(float value)
{
    public float Value = value;
}
