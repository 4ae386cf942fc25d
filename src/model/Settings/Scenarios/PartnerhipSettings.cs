namespace Verdance.Model.Settings;

/// <summary>The partner organisations.</summary>
public sealed class PartnerhipSettings : SettingsAsset
{
    /// <summary>The wildlife charity.</summary>
    public PartnerSettings Sylvo { get; set; } = null!;

    /// <summary>The campaign organisation.</summary>
    public PartnerSettings Brakka { get; set; } = null!;

    public List<PartnerSettings> ActivePartners { get; set; } = [];
}
