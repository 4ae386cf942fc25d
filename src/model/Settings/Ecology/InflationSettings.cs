namespace Verdance.Model.Settings;

/// <summary>Project prices rise with every active project.</summary>
public sealed class InflationSettings : SettingsAsset
{
    /// <summary>Initiative points added to a project's price per active project (the sum is truncated).</summary>
    public float InflationRate { get; set; }
}
