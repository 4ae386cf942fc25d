using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.InitiativeEvents;

/// <summary>
/// At a fixed rate, and by chance, an initiative event appears; at most one lives at a time. With the difficulty's relevance
/// it is the event that threatens the weakest eco element of some region, else any event with room on the map.
/// </summary>
public sealed class AutoGenerateNegativeEventSystem : SystemEcs, IExecutable
{
    /// <summary>Draws of the random event before the last one is taken without a test of its place.</summary>
    private const int RandomIdTries = 30;

    private readonly GameCollector onTick;
    private readonly GameEntity organization;
    private readonly GameGroup livingEvents;
    private readonly EcoEventFeature feature;
    private readonly NegativeEventFactory factory;
    private readonly NegativeEventService events;
    private readonly RegionService regions;
    private readonly WorldSettings worldSettings;
    private readonly IRandomService random;
    private readonly EcoEventSettings settings;

    /// <summary>Ticks between attempts, from the authored events per minute of scaled time.</summary>
    private readonly float negativeEventTimeout;

    /// <summary>Ticks counted since the last attempt.</summary>
    private int negativeEventTimer;

    public AutoGenerateNegativeEventSystem(GameCollector onTick, GameEntity organization, Contexts contexts, EcoEventFeature feature,
        NegativeEventFactory factory, NegativeEventService events, RegionService regions, WorldSettings worldSettings,
        IRandomService random, EcoEventSettings settings, TimeSettings timeSettings)
    {
        this.onTick = onTick;
        this.organization = organization;
        this.feature = feature;
        this.factory = factory;
        this.events = events;
        this.regions = regions;
        this.worldSettings = worldSettings;
        this.random = random;
        this.settings = settings;
        livingEvents = contexts.Game.GetGroup().With.EcoEvent.With.Negative;
        negativeEventTimeout = 1f / (timeSettings.TimeScale * settings.InitiativeEventsPerMinute * timeSettings.TickDuration / 60f);
    }

    public void Execute()
    {
        foreach (var tick in onTick)
        {
            if (!feature.Enabled.Value || tick.TickID.Value < settings.InitiativeEventsStartTick)
                continue;
            negativeEventTimer++;
            if (negativeEventTimer < negativeEventTimeout)
                continue;
            Attempt();
            negativeEventTimer = 0;
        }
    }

    private void Attempt()
    {
        // The chance is drawn on every attempt, also while an event is alive, so the sequence of draws keeps its rhythm.
        var chance = settings.InitiativeEventDefaultChance * organization.Modifiers.Data!.InitiativeEventRiskMultiplier;
        if (!random.Bool(chance) || livingEvents.Count > 0)
            return;
        factory.CreateNegativeEvent(GetRelevantId(settings.NegativeEventRelevance));
    }

    /// <summary>
    /// With chance <paramref name="relevance"/>, the event that hits the weakest living element of all regions, passing over
    /// elements already at 0, events without room and the region of the previous event; else, or when none fits, a random one.
    /// </summary>
    public int GetRelevantId(float relevance)
    {
        events.GetEventSettings();
        if (!random.Bool(relevance))
            return GetRandomId();

        var regionSettings = worldSettings.Regions;
        var regionEntities = new GameEntity?[regionSettings.Count];
        var sorted = new List<GameEntity>[regionSettings.Count];
        var cursors = new int[regionSettings.Count];
        var candidates = 0;
        for (var r = 0; r < regionSettings.Count; r++)
        {
            regionEntities[r] = regions.Get(regionSettings[r].RegionName);
            // OrderBy is a stable sort: elements with equal points keep their list order.
            sorted[r] = regionEntities[r]?.EcoElements.List?.OrderBy(element => element.EcoPoints.Value).ToList() ?? [];
            candidates += sorted[r].Count;
        }

        while (candidates > 0)
        {
            var weakest = -1;
            var fewest = float.PositiveInfinity;
            for (var r = 0; r < sorted.Length; r++)
            {
                if (sorted[r].Count == 0)
                    continue;
                var points = sorted[r][cursors[r]].EcoPoints.Value;
                if (points < fewest)
                    (weakest, fewest) = (r, points);
            }
            if (weakest < 0)
                break;

            var region = regionEntities[weakest]!;
            if (fewest > 0 && sorted[weakest][cursors[weakest]].Settings.Value is EcoElementSettings element)
            {
                var id = events.GetId(region, element);
                if (id >= 0 && region != events.LastGeneratedEventRegion
                    && regions.CanPlaceInPosition(events.GetSettingsById(id)!.eventSettings.Position))
                    return id;
            }
            cursors[weakest] = Math.Min(cursors[weakest] + 1, sorted[weakest].Count - 1);
            candidates--;
        }
        return GetRandomId();
    }

    private int GetRandomId()
    {
        var table = events.GetEventSettings();
        if (table.Count == 0)
            return -1;
        for (var i = 0; i < RandomIdTries; i++)
        {
            var record = table[random.Int(table.Count)];
            if (regions.CanPlaceInPosition(record.eventSettings.Position))
                return record.id;
        }
        return table[random.Int(table.Count)].id;
    }
}
