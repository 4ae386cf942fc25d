using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>Sounds of the application-wide interface.</summary>
public sealed class UISoundSettings : SettingsAsset
{
    /// <summary>Played when a window opens.</summary>
    public AudioClip? WindowOpenSound { get; set; }
}
