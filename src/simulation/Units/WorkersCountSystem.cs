using KiroEcs;

namespace Verdance.Simulation.Units;

/// <summary>
/// Each incident knows the units working on it or sent to it. The list is made anew only when its units change, so that
/// watchers of the list see each change once and a steady frame allocates nothing.
/// </summary>
public sealed class WorkersCountSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit;
    private readonly GameGroup incidents = contexts.Game.GetGroup().With.Workers;

    public void Execute()
    {
        foreach (var incident in incidents)
        {
            if (IsCurrent(incident))
                continue;
            var workers = new KiroList<GameEntity>();
            foreach (var unit in units)
            {
                if (ReferenceEquals(WorkTarget(unit), incident))
                    workers.Add(unit, true);
            }

            incident.Workers.List = workers;
        }
    }

    /// <summary>Whether the incident's list holds exactly its units, in unit order.</summary>
    private bool IsCurrent(GameEntity incident)
    {
        var list = incident.Workers.List;
        if (list is null)
            return false;
        var index = 0;
        foreach (var unit in units)
        {
            if (!ReferenceEquals(WorkTarget(unit), incident))
                continue;
            if (index >= list.Count || !ReferenceEquals(list[index], unit))
                return false;
            index++;
        }

        return index == list.Count;
    }

    /// <summary>The incident a unit works on, or the one the player sent it to.</summary>
    private GameEntity? WorkTarget(GameEntity unit)
    {
        if (unit.HasTarget)
            return unit.Target.Value;
        if (unit.HasDestinationContent && unit.DestinationContent.entityID > 0)
            return contexts.Game.GetEntity(unit.DestinationContent.entityID);
        return null;
    }
}
