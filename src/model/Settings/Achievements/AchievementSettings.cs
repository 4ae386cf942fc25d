namespace Verdance.Model.Settings;

/// <summary>Every achievement of the game.</summary>
public sealed class AchievementSettings : SettingsAsset
{
    public List<AchievementSettingsBase> Achievements { get; set; } = [];
}
