namespace Verdance.Model.Settings;

/// <summary>One achievement reported to the games-services platform.</summary>
public abstract class AchievementSettingsBase : SettingsAsset
{
    /// <summary>The achievement's identifier on the games-services platform; also the key of its progress record.</summary>
    public string Key { get; set; } = "";

    /// <summary>Its identifier on the other mobile platform; not read.</summary>
    public string IosKey { get; set; } = "";
}
