namespace Verdance.Model.Settings;

/// <summary>Sets the factor on the eco event chance.</summary>
public sealed class IncreaseEcoEventChanceAbility : CoreAbility
{
    /// <summary>The factor.</summary>
    public float ChanceMultiplier { get; set; }
}
