using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Disasters;

/// <summary>
/// The session's disaster bookkeeping. Every change is written straight into the session record, so capturing the session
/// needs to copy nothing of it.
/// </summary>
public sealed class NaturalDisasterService(CoreData coreData)
{
    private int ticksSinceLastDisaster;
    private int pauseBetweenDisasters;

    public bool IsInitialized { get; private set; }

    /// <summary>The kinds that already occurred in the session; the very list of the session record.</summary>
    public List<NaturalDisasterSettings> OccurredDisasters { get; private set; } = [];

    public int OccuredDisastersCount => OccurredDisasters.Count;

    /// <summary>Ticks counted since the last disaster, or since the start.</summary>
    public int TicksSinceLastDisaster
    {
        get => ticksSinceLastDisaster;
        set
        {
            ticksSinceLastDisaster = value;
            coreData.state.disaster.ticksSinceLastDisaster = value;
        }
    }

    /// <summary>Ticks to wait after a disaster before the next may come.</summary>
    public int PauseBetweenDisasters
    {
        get => pauseBetweenDisasters;
        set
        {
            pauseBetweenDisasters = value;
            coreData.state.disaster.pauseBetweenDisasters = value;
        }
    }

    /// <summary>Takes up the saved generation state; the session start calls it before any disaster is restored.</summary>
    public void Initialize()
    {
        var disaster = coreData.state.disaster;
        ticksSinceLastDisaster = disaster.ticksSinceLastDisaster;
        pauseBetweenDisasters = disaster.pauseBetweenDisasters;
        // A record read from an older file may lack the list.
        OccurredDisasters = disaster.occurredDisasters ??= [];
        IsInitialized = true;
    }

    public void AddOccuredDisaster(NaturalDisasterSettings kind) => coreData.state.disaster.occurredDisasters.Add(kind);
}
