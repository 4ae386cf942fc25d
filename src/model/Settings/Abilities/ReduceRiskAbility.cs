namespace Verdance.Model.Settings;

/// <summary>Sets the factor on the chance of initiative events.</summary>
public sealed class ReduceRiskAbility : CoreAbility
{
    /// <summary>The factor.</summary>
    public float ChanceMultiplier { get; set; }
}
