using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The templates of the lobby's windows, one per window.</summary>
public sealed class LobbyWindows : SettingsAsset
{
    /// <summary>Template of the MainMenu window.</summary>
    public GameObject MainMenu { get; set; } = null!;

    /// <summary>Template of the ChooseDifficulty window.</summary>
    public GameObject ChooseDifficulty { get; set; } = null!;

    /// <summary>Template of the SelectScenario window.</summary>
    public GameObject SelectScenario { get; set; } = null!;

    /// <summary>Template of the Welcome window.</summary>
    public GameObject Welcome { get; set; } = null!;

    /// <summary>Template of the SylvoLink window.</summary>
    public GameObject SylvoLink { get; set; } = null!;

    /// <summary>Template of the BrakkaLink window.</summary>
    public GameObject BrakkaLink { get; set; } = null!;

    /// <summary>Template of the DiscordLink window.</summary>
    public GameObject DiscordLink { get; set; } = null!;

    /// <summary>Template of the InstagramLink window.</summary>
    public GameObject InstagramLink { get; set; } = null!;

    /// <summary>Template of the Settings window.</summary>
    public GameObject Settings { get; set; } = null!;

    /// <summary>Template of the CardCollection window.</summary>
    public GameObject CardCollection { get; set; } = null!;

    /// <summary>Template of the TutorialSuggestion window.</summary>
    public GameObject TutorialSuggestion { get; set; } = null!;

    /// <summary>Template of the SelectLanguage window.</summary>
    public GameObject SelectLanguage { get; set; } = null!;
}
