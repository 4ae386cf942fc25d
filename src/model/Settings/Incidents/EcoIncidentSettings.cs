using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Incidents;

namespace Verdance.Model.Settings;

/// <summary>One kind of eco incident.</summary>
public sealed class EcoIncidentSettings : SettingsAsset
{
    /// <summary>Icon.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>Eco direction of the incident.</summary>
    public EcoDirections Direction { get; set; }

    /// <summary>The infection it spreads to the units that work on it.</summary>
    public InfectionType Infection { get; set; }

    /// <summary>Eco influences of the incident, in eco points per tick.</summary>
    public List<EcoInfluence> Influeces { get; set; } = [];

    /// <summary>Title and description per rank.</summary>
    public List<EcoEnemyLevelData> Levels { get; set; } = [];

    /// <summary>Template of what the map shows for the incident's nodes.</summary>
    public GameObject MapContentView { get; set; } = null!;

    /// <summary>Units of movable projects can work on it; its nodes patrol.</summary>
    public bool IsMovable { get; set; }

    /// <summary>Extra solution speed, in progress per second.</summary>
    public float AdditionalSolutionSpeed { get; set; }

    /// <summary>Units needed at work before the incident's nodes make progress.</summary>
    public int WorkersForSolving { get; set; } = 1;

    /// <summary>Only units of <see cref="ProjectRequirements"/> may solve it.</summary>
    public bool HasProjectRequirements { get; set; }

    /// <summary>The project whose units alone may solve it.</summary>
    public EcoProjectSettings? ProjectRequirements { get; set; }

    /// <summary>Sounds of the incident; one is picked at random.</summary>
    public List<AudioClipData>? AudioClips { get; set; }

    /// <summary>A sound drawn uniformly from <see cref="AudioClips"/>; none when there are none.</summary>
    public AudioClipData? AudioClip =>
        AudioClips is { Count: > 0 } clips ? clips[Runtime.Current.Random.Range(0, clips.Count)] : null;

    /// <summary>The level data of a rank, the rank clamped to the levels there are.</summary>
    public EcoEnemyLevelData GetLelelData(int index) =>
        Levels.Count == 0
            ? throw new InvalidOperationException($"Incident kind \"{AssetName}\" has no levels.")
            : Levels[Math.Clamp(index, 0, Levels.Count - 1)];

    /// <summary>Texts of one rank of the incident.</summary>
    public sealed class EcoEnemyLevelData
    {
        /// <summary>Localization key of the title.</summary>
        public string Title { get; set; } = "";

        /// <summary>Localization key of the description.</summary>
        public string Description { get; set; } = "";
    }
}
