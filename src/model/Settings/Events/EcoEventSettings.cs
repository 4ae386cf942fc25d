using Verdance.Engine;
using Verdance.Shared;

namespace Verdance.Model.Settings;

/// <summary>Eco events (bubbles), referenced, extra and initiative events: their looks, chances, timing and lifetimes.</summary>
public sealed class EcoEventSettings : SettingsAsset
{
    /// <summary>Template of an eco-event bubble.</summary>
    public GameObject EcoEventTemplate { get; set; } = null!;

    /// <summary>Template of a referenced eco event.</summary>
    public GameObject ReferencedEcoEventTemplate { get; set; } = null!;

    /// <summary>Template of an initiative event.</summary>
    public GameObject InitiativeEventTemplate { get; set; } = null!;

    /// <summary>Template of an extra eco event.</summary>
    public GameObject ExtraEcoEventTemplate { get; set; } = null!;

    /// <summary>Template of the score shown when an event is collected.</summary>
    public GameObject ScoreView { get; set; } = null!;

    /// <summary>Scale factor of event views.</summary>
    public FloatRange ScaleRange { get; set; }

    /// <summary>Height of event views above the map, in world units.</summary>
    public float AdditionalAltitude { get; set; }

    /// <summary>Base chance (0 to 1) of an eco event.</summary>
    public float EcoEventDefaultChance { get; set; }

    /// <summary>Referenced eco events are generated.</summary>
    public bool ReferencedEcoEventsEnabled { get; set; } = true;

    /// <summary>Range of the number of referenced eco events in a session; its maximum must not exceed the listed events.</summary>
    public IntRange ReferencedEcoEventsRange { get; set; }

    /// <summary>Base chance (0 to 1) of an initiative event.</summary>
    public float InitiativeEventDefaultChance { get; set; }

    /// <summary>Lifetime of an eco event, in seconds.</summary>
    public float EcoEventSeconds { get; set; }

    /// <summary>Lifetime of a referenced eco event, in seconds.</summary>
    public float ReferencedEcoEventSeconds { get; set; }

    /// <summary>Lifetime of an extra eco event, in seconds.</summary>
    public float ExtraEcoEventSeconds { get; set; }

    /// <summary>Eco events per minute.</summary>
    public int EcoEventsPerMinute { get; set; }

    /// <summary>Initiative events per minute.</summary>
    public int InitiativeEventsPerMinute { get; set; }

    /// <summary>First tick of eco events.</summary>
    public int EcoEventsStartTick { get; set; }

    /// <summary>First tick of referenced eco events.</summary>
    public int ReferencedEcoEventsStartTick { get; set; }

    /// <summary>First tick of extra eco events.</summary>
    public int ExtraEcoEventsStartTick { get; set; }

    /// <summary>Most extra eco events in a session.</summary>
    public int ExtraEcoEventsMaxCount { get; set; }

    /// <summary>Ticks at which extra eco events appear.</summary>
    public List<int> ExtraEcoEventsPredefinedTicks { get; set; } = [];

    /// <summary>Initiative points of an extra eco event.</summary>
    public int ExtraEcoEventsInitiativePoints { get; set; }

    /// <summary>Chance (0 to 1) of an extra eco event.</summary>
    public float ExtraEcoEventsChance { get; set; }

    /// <summary>Referenced events appear only while at most this many regions are destabilised.</summary>
    public int ReferencedEcoEventMaxDestabilizedRegions { get; set; }

    /// <summary>First tick of initiative events.</summary>
    public int InitiativeEventsStartTick { get; set; }

    /// <summary>Lifetime of an initiative event, in seconds.</summary>
    public float InitiativeLifeTime { get; set; }

    /// <summary>Relevance of initiative events; set from the difficulty level.</summary>
    public float NegativeEventRelevance { get; set; }

    /// <summary>The referenced eco events.</summary>
    public List<ReferencedEcoEventSettings> ReferencedEcoEvents { get; set; } = [];
}
