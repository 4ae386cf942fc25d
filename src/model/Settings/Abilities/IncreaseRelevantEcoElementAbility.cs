namespace Verdance.Model.Settings;

/// <summary>Adds eco points to the element that needs them most.</summary>
public sealed class IncreaseRelevantEcoElementAbility : CoreAbility
{
    /// <summary>Eco points added.</summary>
    public float Value { get; set; }
}
