using Verdance.Model.Settings;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.InitiativeEvents;

/// <summary>Makes initiative events: a local issue at its authored place that asks for its price or lets its damages hit.</summary>
public sealed class NegativeEventFactory(GameEntity organization, Contexts contexts, NegativeEventService events,
    EcoEventSettings settings, IRandomService random, IEcoEventViews views)
{
    /// <summary>The event of a table id, taken out of the rotation; none when the table does not hold the id.</summary>
    public GameEntity? CreateNegativeEvent(int id)
    {
        var record = events.GetSettingsById(id);
        if (record is null)
            return null;
        events.Remove(record);
        events.LastGeneratedEventRegion = record.region;

        var eventSettings = record.eventSettings;
        var entity = contexts.Game.CreateEntity();
        entity.IsEcoEvent = true;
        entity.IsGridContent = true;
        entity.AddRegionName(record.region.RegionName.Value);
        entity.AddTarget(organization);
        entity.IsNegative = true;
        entity.AddPosition(eventSettings.Position);
        entity.AddTitle(eventSettings.Title);
        entity.AddText(eventSettings.IssueText + "/" + eventSettings.InitiativeText);
        entity.AddInitiativePoints(eventSettings.Price, 0f);
        entity.AddSettings(eventSettings);
        entity.AddTimer(settings.InitiativeLifeTime);
        entity.AddInitialTime(settings.InitiativeLifeTime);
        // The damages hit only when the player lets the event pass; the decision applies them once.
        contexts.CreateInfluences(entity, record.region, [.. eventSettings.Damages], negative: true, durable: false, active: false);
        if (random.Bool(organization.Modifiers.Data!.SylvoSupportedChance))
            entity.IsSylvoSupported = true;
        views.CreateView(entity);
        return entity;
    }
}
