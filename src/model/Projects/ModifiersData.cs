using Verdance.Shared;

namespace KiroEcs;

/// <summary>
/// The organisation's gameplay modifiers. Abilities change the fields in place, so no component change is reported;
/// readers read the current value when they need it. Saved with the session, fields in this order.
/// </summary>
[Serializable]
public sealed class ModifiersData(
    MultiplierReference pendingSpeedInternal,
    MultiplierReference pendingSpeedExternal,
    float unitsSpeedMultiplier,
    int unitNodesCount,
    float ecoEventChance,
    float damageMultiplier,
    float initiativeEventRiskMultiplier,
    bool regionProjectsUnlocked,
    float sylvoSupportedChance,
    float loyaltyForIncidents,
    bool unitsInfluenceEnabled,
    float radiationPreventMuliplier)
{
    /// <summary>The modifiers a session starts with: every factor 1, nothing unlocked; the two speeds are separate shared objects.</summary>
    public ModifiersData()
        : this(new MultiplierReference(1f), new MultiplierReference(1f), 1f, 0, 1f, 1f, 1f, false, 0f, 0f, false, 0f)
    {
    }

    /// <summary>Speed factor of implementations in the headquarter region, shared by reference as their multiplier.</summary>
    public MultiplierReference PendingSpeedInternal = pendingSpeedInternal;

    /// <summary>Speed factor of implementations in every other region, shared by reference as their multiplier.</summary>
    public MultiplierReference PendingSpeedExternal = pendingSpeedExternal;

    /// <summary>Factor on the speed of everything the movement systems move on the map.</summary>
    public float UnitsSpeedMultiplier = unitsSpeedMultiplier;

    /// <summary>Nodes a new unit gets on top of the base count of the unit settings.</summary>
    public int AdditionalUnitNodesCount = unitNodesCount;

    /// <summary>Factor on the chance that an eco event is generated.</summary>
    public float EcoEventChance = ecoEventChance;

    /// <summary>Factor on the points negative eco influences take per tick.</summary>
    public float DamageMultiplier = damageMultiplier;

    /// <summary>Factor on the chance that an initiative event is generated.</summary>
    public float InitiativeEventRiskMultiplier = initiativeEventRiskMultiplier;

    /// <summary>When true the projects of every region are open, not only those of the world, the headquarter and loyal regions.</summary>
    public bool RegionProjectsUnlocked = regionProjectsUnlocked;

    /// <summary>Chance (0 to 1) that a new initiative event is supported by the wildlife charity. Abilities add to it.</summary>
    public float SylvoSupportedChance = sylvoSupportedChance;

    /// <summary>Loyalty a region gains per solved incident, times the incident's rank plus 1; nothing while 0.</summary>
    public float LoyaltyForIncidents = loyaltyForIncidents;

    /// <summary>Whether the eco influences of a new unit start active.</summary>
    public bool UnitsInfluenceEnabled = unitsInfluenceEnabled;

    /// <summary>Added to a unit's own infection protection when its radiation infection grows.</summary>
    public float RadiationPreventMuliplier = radiationPreventMuliplier;

    /// <summary>The modifiers a session starts with when its save holds none.</summary>
    public static ModifiersData CreateForNewSession() => new();
}
