using KiroEcs;
using Verdance.Model.Features;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.EcoEvents;

/// <summary>
/// At most one eco event a tick: a reward box on its authored ticks, else a partner's referenced event at a fixed step while
/// the world holds together, else by chance an ordinary bubble in a random open region.
/// </summary>
public sealed class AutoGenerateEcoEventSystem : SystemEcs, Iinitializable, IExecutable
{
    private readonly GameCollector onTick;
    private readonly GameEntity organization;
    private readonly GameGroup extraEcoEvents;
    private readonly GameGroup openRegions;
    private readonly EcoEventFactory factory;
    private readonly InitiativePickupFeature pickupFeature;
    private readonly ReferencedEcoEventsFeature referencedFeature;
    private readonly ExtraEcoEventsGenerationFeature extraFeature;
    private readonly IRandomService random;
    private readonly EcoEventSettings settings;
    private readonly TimeSettings timeSettings;

    /// <summary>The referenced events chosen for this session; the last drawn is shown first.</summary>
    private readonly Stack<ReferencedEcoEventSettings> unusedReferencedEcoEvents = new();

    /// <summary>Ticks between referenced events; 0 while the session has none.</summary>
    private int referenceEcoEventTimeStep;

    public AutoGenerateEcoEventSystem(GameCollector onTick, GameEntity organization, Contexts contexts, EcoEventFactory factory,
        InitiativePickupFeature pickupFeature, ReferencedEcoEventsFeature referencedFeature, ExtraEcoEventsGenerationFeature extraFeature,
        IRandomService random, EcoEventSettings settings, TimeSettings timeSettings)
    {
        this.onTick = onTick;
        this.organization = organization;
        this.factory = factory;
        this.pickupFeature = pickupFeature;
        this.referencedFeature = referencedFeature;
        this.extraFeature = extraFeature;
        this.random = random;
        this.settings = settings;
        this.timeSettings = timeSettings;
        extraEcoEvents = contexts.Game.GetGroup().With.EcoEvent.With.RewardedAds;
        openRegions = contexts.Game.GetGroup().With.RegionName.With.InitiativePointsSpeed.Without.Closed;
    }

    public void Initialize()
    {
        var pool = new List<ReferencedEcoEventSettings>(settings.ReferencedEcoEvents);
        var count = settings.ReferencedEcoEventsRange.Random;
        if (!settings.ReferencedEcoEventsEnabled && !referencedFeature.Enabled.Value)
            return;
        if (settings.ReferencedEcoEventsRange.Max > pool.Count)
            throw new InvalidOperationException("Referenced eco events pool size is bigger than overall referenced eco events amount");

        var weights = new List<int>(pool.Count);
        for (var i = 0; i < count; i++)
        {
            weights.Clear();
            foreach (var referenced in pool)
                weights.Add(referenced.Weight);
            var index = weights.GetRandomIndexByWeight();
            unusedReferencedEcoEvents.Push(pool[index]);
            pool.RemoveAt(index);
        }
        referenceEcoEventTimeStep = count == 0 ? 0 : (timeSettings.EstimatedSessionLength - settings.ReferencedEcoEventsStartTick) / count;
    }

    public void Execute()
    {
        foreach (var tick in onTick)
        {
            if (!pickupFeature.Enabled.Value)
                continue;
            // With every region closed by disasters the tick has no region to draw, and it brings no event at all.
            if (openRegions.Count == 0)
                continue;
            var tickId = tick.TickID.Value;
            // The region is drawn on every tick, whatever follows, so the sequence of draws does not depend on the outcome.
            var region = openRegions.GetEntityAt(random.Int(openRegions.Count));

            if (extraFeature.Enabled.Value && extraEcoEvents.Count == 0 && factory.HasExtraEcoEventPredefinedPositions
                && settings.ExtraEcoEventsPredefinedTicks.Contains(tickId))
                factory.CreateExtraEcoEvent(region);
            else if (IsReferencedTick(tickId))
                factory.CreateReferenceEcoEvent(unusedReferencedEcoEvents.Pop());
            else if (IsOrdinaryTick(tickId))
                factory.CreateEcoEvent(region);
        }
    }

    private bool IsReferencedTick(int tickId)
    {
        var start = settings.ReferencedEcoEventsStartTick;
        if (!referencedFeature.Enabled.Value || tickId < start || unusedReferencedEcoEvents.Count == 0
            || DestabilizedRegions() > settings.ReferencedEcoEventMaxDestabilizedRegions)
            return false;
        return referenceEcoEventTimeStep == 0 ? tickId == start : (tickId - start) % referenceEcoEventTimeStep == 0;
    }

    private bool IsOrdinaryTick(int tickId)
    {
        if (tickId < settings.EcoEventsStartTick)
            return false;
        // The first tick of eco events always brings one, so the player meets a bubble early.
        if (tickId == settings.EcoEventsStartTick)
            return true;
        return random.Bool(settings.EcoEventDefaultChance * organization.Modifiers.Data!.EcoEventChance);
    }

    private int DestabilizedRegions()
    {
        var count = 0;
        foreach (var region in openRegions)
        {
            if (region.EcoPoints.Value <= 0)
                count++;
        }
        return count;
    }
}
