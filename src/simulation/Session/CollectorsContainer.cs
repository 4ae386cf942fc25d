namespace Verdance.Simulation.Session;

/// <summary>
/// The shared collectors of a session. <see cref="OnTick"/> holds the tick entity in a frame in which a tick happened and
/// <see cref="OnYear"/> in one in which the year changed; both fill at the flush after the clock and are emptied, with every
/// other collector here, by the housekeeping at the start of the next frame.
/// </summary>
public sealed class CollectorsContainer
{
    public CollectorsContainer(GroupsContainer groups)
    {
        OnTick = groups.Ticks.OnTickIDChange();
        OnYear = groups.Ticks.OnYearIDChange();
        SelectedEcoStates = groups.SelectionEcoStates.OnAdd;
        DeselectedEcoStates = groups.SelectionEcoStates.OnRemove;
        ChangedRegionUnits = groups.EcoUnits.OnRegionNameChange();
        All = [OnTick, OnYear, SelectedEcoStates, DeselectedEcoStates, ChangedRegionUnits];
    }

    public GameCollector OnTick { get; }

    public GameCollector OnYear { get; }

    /// <summary>Eco states that became selected.</summary>
    public GameCollector SelectedEcoStates { get; }

    /// <summary>Eco states that were deselected.</summary>
    public GameCollector DeselectedEcoStates { get; }

    /// <summary>Units that moved into another region.</summary>
    public GameCollector ChangedRegionUnits { get; }

    /// <summary>Every collector above, for the housekeeping that empties them each frame.</summary>
    public IReadOnlyList<GameCollector> All { get; }
}
