using System.Numerics;
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.Units;

/// <summary>
/// A unit that stands still near an incident of its own direction takes it on, and each member picks a node of the incident
/// to work on; a member whose node is done picks another. An incident is being solved while some squad is assigned to it, and
/// grows again once none is: neither a squad idling far away nor a disbanded one decides that.
/// </summary>
public sealed class SetWorkerSystem(Contexts contexts, EcoUnitsSettings settings, IRandomService random) : SystemEcs, IExecutable
{
    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit.With.Collider;
    private readonly GameGroup incidents = contexts.Game.GetGroup().With.EcoIncident.With.Collider;
    private readonly GameCollector idleMembers = contexts.Game.GetGroup().With.UnitNode.With.Target.OnRemove;

    public void Execute()
    {
        foreach (var member in idleMembers)
        {
            if (member.IsReserved || !member.HasParent || member.Parent.Value is not { IsReserved: false } unit)
                continue;
            if (unit.HasTarget && unit.Target.Value is { HasChildren: true } incident)
                ChooseNode(member, incident);
        }

        idleMembers.Clear();

        foreach (var unit in units)
        {
            if (Nearest(unit) is not { } incident)
                continue;
            var distance = Vector2.Distance(unit.Position.Value, incident.Position.Value);
            if (distance >= settings.searchRadius || incident.IsDestroyed || unit.HasTarget || unit.HasDestination)
                continue;
            if (unit.HasDestinationContent)
                unit.RemoveDestinationContent();
            unit.AddTarget(incident);
            if (!incident.IsSolving)
                incident.IsSolving = true;
            foreach (var member in unit.Children.List!)
                ChooseNode(member, incident);
        }

        foreach (var incident in incidents)
        {
            if (incident.IsSolving && !IsWorkedOn(incident))
                incident.IsSolving = false;
        }
    }

    private bool IsWorkedOn(GameEntity incident)
    {
        foreach (var unit in units)
        {
            if (!unit.IsDestroyed && unit.HasTarget && ReferenceEquals(unit.Target.Value, incident))
                return true;
        }

        return false;
    }

    private GameEntity? Nearest(GameEntity unit)
    {
        GameEntity? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var incident in incidents)
        {
            if (incident.EcoDirection.Value != unit.EcoDirection.Value)
                continue;
            var squared = Vector2.DistanceSquared(unit.Position.Value, incident.Position.Value);
            if (squared < best)
            {
                best = squared;
                nearest = incident;
            }
        }

        return nearest;
    }

    /// <summary>Any node of the incident, finished ones included: the work step lets go of a finished one again.</summary>
    private void ChooseNode(GameEntity member, GameEntity incident)
    {
        var nodes = incident.Children.List!;
        if (nodes.Count == 0)
            return;
        member.SafelyAddTarget(nodes[random.Int(nodes.Count)]);
    }
}
