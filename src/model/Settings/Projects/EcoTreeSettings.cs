namespace Verdance.Model.Settings;

/// <summary>The root of the eco project tree.</summary>
public sealed class EcoTreeSettings : SettingsAsset
{
}
