namespace Verdance.Model.Settings;

/// <summary>A number of incidents of one kind solved within the last sessions.</summary>
public sealed class SolveIncidentsAchievementSettings : AchievementSettingsBase
{
    /// <summary>Sessions over which the incidents count.</summary>
    public int SessionCount { get; set; } = 1;

    public EcoIncidentSettings EcoIncident { get; set; } = null!;

    /// <summary>Incidents to solve.</summary>
    public int Count { get; set; }
}
