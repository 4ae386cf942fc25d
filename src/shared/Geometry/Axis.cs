namespace Verdance.Shared;

/// <summary>The up direction of a vector conversion.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
