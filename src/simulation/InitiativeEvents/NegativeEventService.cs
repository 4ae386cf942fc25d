using System.Numerics;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.InitiativeEvents;

/// <summary>
/// The initiative events not yet shown since the table was last built. Creating an event takes its record out; once every
/// event has been shown, the next lookup builds the full table again, so each event comes once before any comes twice.
/// </summary>
public sealed class NegativeEventService(WorldSettings worldSettings, RegionService regionService)
{
    /// <summary>Initiative events a region can hold, so that ids of different regions never meet.</summary>
    private const int EventsPerRegion = 100;

    private readonly List<NegativeEventSettings> table = [];

    /// <summary>The region of the last event that was created; none before the first.</summary>
    public GameEntity? LastGeneratedEventRegion { get; set; }

    public void Init()
    {
        table.Clear();
        var regions = worldSettings.Regions;
        for (var r = 0; r < regions.Count; r++)
        {
            var region = regionService.Get(regions[r].RegionName);
            if (region is null)
                continue;
            var events = regions[r].InitiativeEvents;
            for (var e = 0; e < events.Count; e++)
                table.Add(new NegativeEventSettings(EventsPerRegion * r + e, region, events[e]));
        }
    }

    public List<NegativeEventSettings> GetEventSettings()
    {
        EnsureTable();
        return table;
    }

    public NegativeEventSettings? GetSettingsById(int id)
    {
        EnsureTable();
        foreach (var record in table)
        {
            if (record.id == id)
                return record;
        }
        return null;
    }

    /// <summary>The event of the region that threatens the given element first; -1 when the region has none.</summary>
    public int GetId(GameEntity region, EcoElementSettings element)
    {
        EnsureTable();
        foreach (var record in table)
        {
            var damages = record.eventSettings.Damages;
            if (record.region.RegionName.Value == region.RegionName.Value
                && damages.Count > 0 && damages[0].Element?.Name == element.Name)
                return record.id;
        }
        return -1;
    }

    /// <summary>The event authored at exactly that map position; -1 when none. Saved events are found again this way.</summary>
    public int GetId(Vector2 position)
    {
        EnsureTable();
        foreach (var record in table)
        {
            if (record.eventSettings.Position == position)
                return record.id;
        }
        return -1;
    }

    /// <summary>Takes the record out of the rotation; the factory does this for every event it creates.</summary>
    public void Remove(NegativeEventSettings record) => table.Remove(record);

    private void EnsureTable()
    {
        if (table.Count == 0)
            Init();
    }
}
