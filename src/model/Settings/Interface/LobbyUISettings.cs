using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>What the lobby's interface is built from.</summary>
public sealed class LobbyUISettings : SettingsAsset
{
    /// <summary>Template of the lobby's canvas.</summary>
    public GameObject Canvas { get; set; } = null!;

    public LobbyWindows Windows { get; set; } = null!;
}
