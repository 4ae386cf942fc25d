using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>Sounds of the application-wide interface.</summary>
public sealed class UISoundSettings : SettingsAsset
{
    /// <summary>Played when a window opens.</summary>
    public AudioClip? WindowOpenSound { get; set; }

    /// <summary>The lobby's music, a loop whose end runs into its start.</summary>
    public AudioClip? MenuMusic { get; set; }

    /// <summary>0 to 1.</summary>
    public float MenuMusicVolume { get; set; } = 0.6f;
}
