namespace Verdance.Model.Settings;

/// <summary>What an initiative pack gives.</summary>
public sealed class CoreBoostersSettings : SettingsAsset
{
    /// <summary>Initiative points per pack.</summary>
    public int InitiativePointsPerPack { get; set; }
}
