using Verdance.Model.Disasters;

namespace Verdance.Model.Settings;

/// <summary>A disaster survived, optionally at a difficulty and with a preparation.</summary>
public sealed class SurviveCatastropheAchievementSettings : AchievementSettingsBase
{
    public NaturalDisasterSettings Disaster { get; set; } = null!;

    /// <summary>Only a session at <see cref="RequiredDifficultyLevel"/> counts.</summary>
    public bool UseDifficulty { get; set; }

    public Difficulties RequiredDifficultyLevel { get; set; }

    /// <summary>Only a disaster met with <see cref="PreparationStatus"/> counts.</summary>
    public bool UsePreparationStatus { get; set; }

    public PreparationStatus PreparationStatus { get; set; }
}
