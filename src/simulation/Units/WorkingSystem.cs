/*
 * Each run advances the incident nodes that squad members target, scaling the work by tick speed
 * and unit rank. Members whose unit or node no longer gives them work lose their target, and that
 * removal is what SetWorkerSystem collects to hand out another node.
 */
using KiroEcs;
using Verdance.Model.Clock;
using Verdance.Model.Settings;
using Verdance.Model.Units;

namespace Verdance.Simulation.Units;

/// <summary>
/// Squad members work their incident node forward, faster for higher-ranked units, but only once as many units as the
/// incident needs are on their way or at work. A finished node is let go.
/// </summary>
public sealed class WorkingSystem(Contexts contexts, ITimeService time, EcoIncidentGenerationSettings settings, GameEntity tick)
    : SystemEcs, IExecutable
{
    private readonly GameGroup workers = contexts.Game.GetGroup().With.UnitNode.With.Target;

    public void Execute()
    {
        var frame = time.Delta * tick.TimeScale.Value;
        foreach (var member in workers)
        {
            var unit = member.Parent.Value;
            if (unit is null || !unit.HasTarget)
            {
                member.RemoveTarget();
                continue;
            }

            var node = member.Target.Value;
            if (node is null || !node.IsActive)
            {
                member.RemoveTarget();
                continue;
            }

            var incident = node.HasParent ? node.Parent.Value : null;
            // A missing worker list or limit, or a reserved incident, skips this gate, so work
            // goes on without a quorum.
            if (incident is { IsReserved: false, HasWorkers: true, HasWorkersMaxCount: true } && CountAtWork(incident) < incident.WorkersMaxCount.Value)
                continue;

            var extra = incident is { IsReserved: false, HasSettings: true } && incident.Settings.Value is EcoIncidentSettings kind ? kind.AdditionalSolutionSpeed : 0f;
            var speed = Math.Max(0f, settings.BaseSolutionSpeed + extra);
            // Members sharing a node each add their part: with speed 0.1, rank 1 and frame 0.5,
            // one member adds 0.1 and two add 0.2.
            node.Progress.Value += speed * (unit.Rank.Value + 1) * frame;
            if (node.Progress.Value >= 1f)
            {
                node.IsActive = false;
                member.RemoveTarget();
            }
        }
    }

    private static int CountAtWork(GameEntity incident)
    {
        var count = 0;
        foreach (var unit in incident.Workers.List!)
        {
            // Being listed is not enough, since the list also holds units in other states.
            if (unit.HasEcoUnitState && unit.EcoUnitState.Value is UnitState.WalkToIncident or UnitState.SolvingIncident)
                count++;
        }

        return count;
    }
}
