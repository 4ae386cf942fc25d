namespace Verdance.Model.Settings;

/// <summary>The game's own pages outside the game, opened from the lobby and the settings window.</summary>
public sealed class LinkSettings : SettingsAsset
{
    /// <summary>The invitation to the players' community chat.</summary>
    public string CommunityUrl { get; set; } = "";

    /// <summary>The game's photo-sharing profile.</summary>
    public string ProfileUrl { get; set; } = "";

    /// <summary>The privacy policy.</summary>
    public string PrivacyPolicyUrl { get; set; } = "";
}
