namespace Verdance.Model.Settings;

/// <summary>How hard negative influences hit as the session goes on.</summary>
public sealed class DamageSettings : SettingsAsset
{
    /// <summary>Damage factor over ticks; set from the difficulty level.</summary>
    public CurveFunctionsAsset DamageOverTime { get; set; } = null!;
}
