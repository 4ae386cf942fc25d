using KiroEcs;
using Verdance.Model.Units;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Units;

/// <summary>
/// What each squad member is doing follows from its unit's trip and its own work; a unit does what most of its members do.
/// A member setting off to its node first lands on the ground or sea next to its unit.
/// </summary>
public sealed class EcoUnitStateSystem(Contexts contexts, RegionService regions) : SystemEcs, IExecutable
{
    private readonly GameGroup members = contexts.Game.GetGroup().With.UnitNode;
    private readonly GameGroup units = contexts.Game.GetGroup().With.EcoUnit;
    private readonly int[] counts = new int[Enum.GetValues<UnitState>().Length];

    public void Execute()
    {
        foreach (var member in members)
            member.EcoUnitState.Value = StateOf(member);
        foreach (var unit in units)
            unit.EcoUnitState.Value = MostCommon(unit.Children.List!);
    }

    private UnitState StateOf(GameEntity member)
    {
        var unit = member.Parent.Value!;
        if (unit.HasDestination && unit.IsPreparing)
            return UnitState.WalkToControll;
        if (unit.HasDestination && unit.IsMovable)
            return UnitState.MoveWithControll;
        if (member.HasTarget && member.HasNavigationDestination)
        {
            if (member.EcoUnitState.Value != UnitState.WalkToIncident)
            {
                regions.GetSamplePosition(unit.EcoDirection.Value.ToAreaTypes(), unit.Position.Value, out var ground, out _);
                member.Position.Value = ground;
            }

            return UnitState.WalkToIncident;
        }

        return member.HasTarget ? UnitState.SolvingIncident : UnitState.Idle;
    }

    /// <summary>The state most members hold; on a tie, the one met first among the members.</summary>
    private UnitState MostCommon(KiroEcs.KiroList<GameEntity> squad)
    {
        if (squad.Count == 0)
            return UnitState.WalkToIncident;
        Array.Clear(counts);
        foreach (var member in squad)
            counts[(int)member.EcoUnitState.Value]++;
        var best = squad[0].EcoUnitState.Value;
        foreach (var member in squad)
        {
            if (counts[(int)member.EcoUnitState.Value] > counts[(int)best])
                best = member.EcoUnitState.Value;
        }

        return best;
    }
}
