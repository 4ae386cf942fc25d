namespace Verdance.Model.Settings;

/// <summary>Eco points applied to one eco element.</summary>
public struct EcoInfluence : IEquatable<EcoInfluence>
{
    /// <summary>The eco points the influence moves.</summary>
    public float Points { get; set; }

    /// <summary>The element it acts on.</summary>
    public EcoElementSettings? Element { get; set; }

    /// <summary>Same points and the same element asset. Like float's own equality, <see cref="Equals(EcoInfluence)"/> holds for NaN points.</summary>
    public readonly bool Equals(EcoInfluence other) => Points.Equals(other.Points) && ReferenceEquals(Element, other.Element);

    public override readonly bool Equals(object? obj) => obj is EcoInfluence other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Points, Element);

    /// <summary>Points compare as floats, so NaN points never equal; elements compare as the same asset.</summary>
    public static bool operator ==(EcoInfluence left, EcoInfluence right) =>
        left.Points == right.Points && ReferenceEquals(left.Element, right.Element);

    public static bool operator !=(EcoInfluence left, EcoInfluence right) => !(left == right);
}
