namespace Verdance.Model.Settings;

/// <summary>What identifies a region, or the world.</summary>
public class RegionBaseSettings : SettingsAsset
{
    /// <summary>The name the region is registered under and that its entities carry.</summary>
    public string RegionName { get; set; } = "";
}
