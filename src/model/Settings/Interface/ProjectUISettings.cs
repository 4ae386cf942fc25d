using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The application-wide interface.</summary>
public sealed class ProjectUISettings : SettingsAsset
{
    /// <summary>Template of the fading loading panel.</summary>
    public GameObject LoadingPanel { get; set; } = null!;

    public TechnicalWindows TechnicalWindows { get; set; } = null!;

    public UISoundSettings SoundSettings { get; set; } = null!;

    /// <summary>The game's pages outside the game.</summary>
    public LinkSettings Links { get; set; } = new();
}
