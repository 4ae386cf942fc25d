namespace Verdance.Model.Settings;

/// <summary>Options for developers.</summary>
public sealed class DebugSettings : SettingsAsset
{
    /// <summary>Drives a fake-player system that no scene installs.</summary>
    public bool FakePlayerEnabled { get; set; }

    /// <summary>The options of a session when the core scene is tried on its own, without the lobby.</summary>
    public Saves.CoreOptionsData IsolatedCoreTestingOptions { get; set; } = new();
}
