using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>Sounds of the core scene and their volumes.</summary>
public sealed class CoreSoundSettings : SettingsAsset
{
    /// <summary>Played when a project is bought.</summary>
    public AudioClip? ProjectAproveSound { get; set; }

    /// <summary>Volume factor (0 to 1) of the purchase sound.</summary>
    public float ProjectApproveVolume { get; set; }

    /// <summary>Sound of a locked project.</summary>
    public AudioClip? ProjectLockedSound { get; set; }

    /// <summary>Volume factor (0 to 1) of the locked-project sound.</summary>
    public float ProjectLockedVolume { get; set; }

    /// <summary>Played when a project is selected.</summary>
    public AudioClip? ProjectSelectionSound { get; set; }

    /// <summary>Played when a tab of the projects window is selected.</summary>
    public AudioClip? CategorySelectionSound { get; set; }

    /// <summary>Played when a region is selected.</summary>
    public AudioClip? RegionSelectionSound { get; set; }

    /// <summary>Volume factor (0 to 1) of the region selection sound.</summary>
    public float RegionSelectionVolume { get; set; }

    /// <summary>Played when eco points are collected.</summary>
    public AudioClip? EcoPointCollectionSound { get; set; }

    /// <summary>Volume factor (0 to 1) of the collection sound.</summary>
    public float EcoPointCollectionVolume { get; set; }

    /// <summary>Played when a unit is sent, one clip of the list.</summary>
    public List<AudioClip> EcoUnitCommandSounds { get; set; } = [];

    /// <summary>Volume factor (0 to 1) of the unit command sounds.</summary>
    public float EcoUnitCommandVolume { get; set; }

    /// <summary>Played when the headquarter is confirmed.</summary>
    public AudioClip? HeadQuarterAprovementSound { get; set; }

    /// <summary>Played when a goal is completed.</summary>
    public AudioClip? GoalCompletedSound { get; set; }

    /// <summary>Volume factor (0 to 1) of the goal sound.</summary>
    public float GoalCompletedVolume { get; set; }

    /// <summary>An extra eco event shows up.</summary>
    public AudioClipData? EcoBoxShowup { get; set; }

    /// <summary>An extra eco event is opened.</summary>
    public AudioClipData? EcoBoxOpening { get; set; }

    /// <summary>The auto-collection window shows up.</summary>
    public AudioClipData? AutoCollectionShowup { get; set; }

    /// <summary>Automatic collection is applied.</summary>
    public AudioClipData? AutoCollectionApply { get; set; }

    /// <summary>A region shuts down.</summary>
    public AudioClipData? RegionShutDown { get; set; }

    /// <summary>A region rises.</summary>
    public AudioClipData? RegionRise { get; set; }

    /// <summary>A reward item shows up.</summary>
    public AudioClipData? RewardItemShowup { get; set; }

    /// <summary>A story event shows up.</summary>
    public AudioClipData? ScenarioEventShowup { get; set; }

    /// <summary>A story event opens.</summary>
    public AudioClipData? ScenarioEventOpening { get; set; }

    /// <summary>A story action is chosen.</summary>
    public AudioClipData? ScenarioActionSelection { get; set; }

    /// <summary>The session's music, a loop whose end runs into its start.</summary>
    public AudioClip? GameMusic { get; set; }

    /// <summary>0 to 1.</summary>
    public float GameMusicVolume { get; set; } = 0.5f;
}
