using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>Templates of the objects that talk to outside services.</summary>
public sealed class ExternalServicesSettings : SettingsAsset
{
    /// <summary>Template of the object that starts the analytics client.</summary>
    public GameObject AnalyticsInitializer { get; set; } = null!;

    /// <summary>Template of the games-services object.</summary>
    public GameObject SocialPlatform { get; set; } = null!;

    /// <summary>
    /// The game's identifier in its store, or the web address of its page there; empty while the game is in no store, which
    /// leaves out the rating prompt. A desktop opens web pages only, so only an address lets the prompt show here.
    /// </summary>
    public string StoreApplicationId { get; set; } = "";

    /// <summary>Template of a desktop store's manager object; nothing creates it.</summary>
    public GameObject? Steam { get; set; }
}
