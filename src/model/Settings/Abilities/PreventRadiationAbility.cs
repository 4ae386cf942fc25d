namespace Verdance.Model.Settings;

/// <summary>Sets the units' extra protection against radiation.</summary>
public sealed class PreventRadiationAbility : CoreAbility
{
    /// <summary>Protection (0 to 1) added to each unit's own.</summary>
    public float Multiplier { get; set; }
}
