using Verdance.Engine;
using Verdance.Model.Disasters;
using Verdance.Shared;

namespace Verdance.Model.Settings;

/// <summary>When natural disasters come, how strong, and how their views look.</summary>
public sealed class NaturalDisasterGenerationSettings : SettingsAsset
{
    /// <summary>Range of the first tick of a disaster.</summary>
    public IntRange StartRaiseTick { get; set; }

    /// <summary>Ticks from a decided announcement to the strike.</summary>
    public int TicksToDisaster { get; set; }

    /// <summary>Ticks between disasters; set from the difficulty level.</summary>
    public IntRange PauseBetweenDisasters { get; set; }

    /// <summary>Most disasters in a session; set from the difficulty level.</summary>
    public int MaxDisastersCount { get; set; }

    /// <summary>Chance (0 to 1) that a disaster is severe.</summary>
    public float SevereDisasterChance { get; set; }

    /// <summary>Lifetime of an announced disaster bubble, in seconds.</summary>
    public float DisasterLifeTime { get; set; }

    /// <summary>The disaster kinds.</summary>
    public List<NaturalDisasterSettings> DisasterSettings { get; set; } = [];

    /// <summary>Scale factor of disaster views.</summary>
    public FloatRange ScaleRange { get; set; }

    /// <summary>Height of disaster views above the map, in world units.</summary>
    public float AdditionalAltitude { get; set; }

    /// <summary>Template of an announced disaster.</summary>
    public GameObject DisasterBubbleTemplate { get; set; } = null!;

    /// <summary>Template of the marker of a decided disaster.</summary>
    public GameObject DisasterCooldownTemplate { get; set; } = null!;

    /// <summary>Localization key of the decision hint of a preparation; empty for no choice.</summary>
    public static string GetPreparationStatusString(PreparationStatus status) => status switch
    {
        PreparationStatus.Ignored => "Catastrophe.Common.Ignore",
        PreparationStatus.PartialPrepare => "Catastrophe.Common.Prepare",
        PreparationStatus.FullPrepare => "Catastrophe.Common.Act",
        _ => "",
    };

    /// <summary>Palette entry name of the decision hint's colour; empty for no choice.</summary>
    public static string GetPreparationStatusColorTag(PreparationStatus status) => status switch
    {
        PreparationStatus.Ignored => "Error",
        PreparationStatus.PartialPrepare => "Warning",
        PreparationStatus.FullPrepare => "Success",
        _ => "",
    };
}
