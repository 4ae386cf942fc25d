namespace Verdance.Model.Settings;

/// <summary>A scenario won at the required difficulty.</summary>
public sealed class ScenarioAchievementSettings : AchievementSettingsBase
{
    public ScenarioSettings Scenario { get; set; } = null!;

    public Difficulties RequiredDifficultyLevel { get; set; }
}
