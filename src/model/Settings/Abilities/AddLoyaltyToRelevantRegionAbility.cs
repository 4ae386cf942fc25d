namespace Verdance.Model.Settings;

/// <summary>Adds loyalty to the region that needs it most.</summary>
public sealed class AddLoyaltyToRelevantRegionAbility : CoreAbility
{
    /// <summary>Loyalty (0 to 100 scale) added.</summary>
    public float Value { get; set; }
}
