namespace Verdance.Model.Settings;

/// <summary>Raises the chance of the wildlife charity's support.</summary>
public sealed class AddSylvoSupportChanceAbility : CoreAbility
{
    /// <summary>Chance (0 to 1) added.</summary>
    public float Value { get; set; }
}
