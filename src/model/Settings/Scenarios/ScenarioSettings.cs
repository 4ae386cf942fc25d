using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One scenario: its world, difficulty, tutorial, features, ecology and story. Scenarios are the same when their names are.</summary>
public sealed class ScenarioSettings : SettingsAsset, IEquatable<ScenarioSettings>
{
    /// <summary>Identity of the scenario in saves, analytics and text keys.</summary>
    public string Name { get; set; } = "";

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";

    /// <summary>Icon.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>Its world.</summary>
    public WorldSettings World { get; set; } = null!;

    /// <summary>Its difficulty levels.</summary>
    public DifficultySettings Difficulty { get; set; } = null!;

    /// <summary>Its tutorial; none when it has none.</summary>
    public TutorialSettings? Tutorial { get; set; }

    /// <summary>The feature switches it introduces.</summary>
    public CoreFeatures Features { get; set; } = null!;

    /// <summary>Its eco elements.</summary>
    public EcoElementsSettings EcoElements { get; set; } = null!;

    /// <summary>Open from the first start.</summary>
    public bool IsUnlockedByDefault { get; set; }

    /// <summary>The difficulty rank at which a win unlocks the next scenario.</summary>
    public int LeavesCountToUnlockNextScenario { get; set; } = 3;

    /// <summary>The scenario is playable; a win unlocks the next one only when that one is.</summary>
    public bool IsImplemented { get; set; }

    /// <summary>Templates of the authored story-event graphs; empty when the scenario has no story.</summary>
    public List<GameObject> ScenarioEventFlow { get; set; } = [];

    /// <summary>The authored story arcs, in order; built into <see cref="ScenarioEventFlow"/> when that is empty.</summary>
    public List<StoryArcSettings> StoryArcs { get; set; } = [];

    /// <summary>Tabs of its projects window.</summary>
    public List<EcoProjectsPageData> EcoProjectPages { get; set; } = [];

    /// <summary>Eco problems placed per region.</summary>
    public List<EcoProblemDestributionData> EcoProblems { get; set; } = [];

    /// <summary>Problems left out in the tutorial game.</summary>
    public List<EcoProblemDestributionData> ExcludedEcoProblemsInTutorial { get; set; } = [];

    /// <summary>The scenario's kinds of problem.</summary>
    public List<EcoProblemSettings> ScenarioProblems { get; set; } = [];

    /// <summary>The scenario sets its own minimum years before stabilisation.</summary>
    public bool HasCustomMinWinTime { get; set; }

    /// <summary>Those years, in place of the clock's minimum.</summary>
    public int CustomMinWinYears { get; set; }

    public bool HasTutorial => Tutorial is not null;

    public bool Equals(ScenarioSettings? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as ScenarioSettings);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(Name);
}
