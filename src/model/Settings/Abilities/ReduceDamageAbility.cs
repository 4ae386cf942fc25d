namespace Verdance.Model.Settings;

/// <summary>Sets the factor on the damage of negative influences.</summary>
public sealed class ReduceDamageAbility : CoreAbility
{
    /// <summary>The factor.</summary>
    public float Multiplier { get; set; }
}
