namespace Verdance.Model.Settings;

/// <summary>Sets the speed of units on the map.</summary>
public sealed class SpeedupUnitsAbility : CoreAbility
{
    /// <summary>The speed factor.</summary>
    public float Multiplier { get; set; }
}
