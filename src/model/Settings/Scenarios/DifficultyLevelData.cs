using Verdance.Shared;

namespace Verdance.Model.Settings;

/// <summary>One difficulty level; its values are copied into the working copies of the core settings when a session is configured.</summary>
public sealed class DifficultyLevelData
{
    /// <summary>The level.</summary>
    public Difficulties Difficulty { get; set; }

    /// <summary>Copied to the damage settings' damage over time.</summary>
    public CurveFunctionsAsset DamageOverTime { get; set; } = null!;

    /// <summary>Copied to the implementation speed factor.</summary>
    public CurveFunctionsAsset PendingSpeedMultiplier { get; set; } = null!;

    /// <summary>Copied to the relevance of initiative events.</summary>
    public float NegativeEventRelevance { get; set; }

    /// <summary>Initiative points at the start of a session.</summary>
    public int StartInitiativePoints { get; set; }

    /// <summary>Eco points every element of every region starts with.</summary>
    public int StartEcoPoints { get; set; }

    /// <summary>Copied to the base chance (0 to 1) of raising an incident.</summary>
    public float IncidentRaiceChance { get; set; }

    /// <summary>Copied to the most incidents at once.</summary>
    public int MaxIncidentsCount { get; set; }

    /// <summary>Copied to the highest incident rank.</summary>
    public int MaxIncidentRank { get; set; }

    /// <summary>Copied to the most incidents of one direction at once.</summary>
    public int IncidentMaxSameDirectionsCount { get; set; }

    /// <summary>Copied to the first tick at which incidents can be raised.</summary>
    public int IncidentStartRaiseTick { get; set; }

    /// <summary>Ticks between disasters.</summary>
    public IntRange PauseBetweenDisasters { get; set; }

    /// <summary>Copied to the most disasters in a session.</summary>
    public int MaxDisastersCount { get; set; }
}
