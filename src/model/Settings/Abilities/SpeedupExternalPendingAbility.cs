namespace Verdance.Model.Settings;

/// <summary>Sets the implementation speed outside the headquarter region.</summary>
public sealed class SpeedupExternalPendingAbility : CoreAbility
{
    /// <summary>The speed factor.</summary>
    public float Multiplier { get; set; }
}
