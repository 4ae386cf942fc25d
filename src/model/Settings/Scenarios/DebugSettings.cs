namespace Verdance.Model.Settings;

/// <summary>Options for developers.</summary>
public sealed class DebugSettings : SettingsAsset
{
    /// <summary>Drives a fake-player system that no scene installs.</summary>
    public bool FakePlayerEnabled { get; set; }
}
