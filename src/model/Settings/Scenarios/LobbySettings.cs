namespace Verdance.Model.Settings;

/// <summary>The lobby's options.</summary>
public sealed class LobbySettings : SettingsAsset
{
    /// <summary>The lobby's canvas and windows.</summary>
    public LobbyUISettings UI { get; set; } = null!;

    /// <summary>Start the tutorial game at once while the scenario's tutorial is not passed.</summary>
    public bool ForceInitialSessionTutorial { get; set; }
}
