namespace Verdance.Model.Settings;

/// <summary>The listed projects implemented within the last sessions.</summary>
public sealed class EcoProjectsComboAchievementSettings : AchievementSettingsBase
{
    /// <summary>Sessions over which the projects count.</summary>
    public int SessionCount { get; set; } = 1;

    public List<EcoProjectSettings> EcoProjects { get; set; } = [];
}
