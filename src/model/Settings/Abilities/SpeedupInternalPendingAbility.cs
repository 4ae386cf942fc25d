namespace Verdance.Model.Settings;

/// <summary>Sets the implementation speed in the headquarter region.</summary>
public sealed class SpeedupInternalPendingAbility : CoreAbility
{
    /// <summary>The speed factor.</summary>
    public float Multiplier { get; set; }
}
