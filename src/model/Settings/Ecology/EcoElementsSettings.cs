namespace Verdance.Model.Settings;

/// <summary>The eco elements of a scenario.</summary>
public sealed class EcoElementsSettings : SettingsAsset
{
    /// <summary>The elements, in display order.</summary>
    public List<EcoElementSettings> Elements { get; set; } = [];
}
