namespace Verdance.Model.Settings;

/// <summary>Adds loyalty to the headquarter's neighbours.</summary>
public sealed class AddLoyalityToNeighbouringRegionsAbility : CoreAbility
{
    /// <summary>Loyalty (0 to 100 scale) added.</summary>
    public float Value { get; set; }
}
