/*
 * Builds one squad member by copying place, altitude, direction and infection values from its
 * unit, then links the two both ways: parent on the member, child list on the unit. The unit must
 * already carry those components and a non-null child list, which is why UnitsFactory calls this
 * last.
 */
using KiroEcs;
using Verdance.Model.Units;
using Verdance.Simulation.Movement;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.Units;

/// <summary>Adds a member to a squad. Members walk the ground or the sea of their direction once their view has settled.</summary>
public sealed class UnitNodesFactory(Contexts contexts, RegionService regions, IUnitViews views)
{
    public GameEntity Create(GameEntity unit)
    {
        var node = contexts.Game.CreateEntity();
        node.IsUnitNode = true;
        node.AddPosition(unit.Position.Value);
        node.AddAltitude(unit.Altitude.Value);
        node.IsMovable = true;
        node.AddParent(unit);

        node.AddEcoUnitState(UnitState.Idle);
        node.AddEcoDirection(unit.EcoDirection.Value);
        node.AddInfectionProgress(unit.InfectionProgress.Value);
        node.AddInfectionProtection(unit.InfectionProtection.Value);

        unit.Children.List!.Add(node, false);

        // The view comes after the components because the agent link takes both the member and its
        // view, with the surface chosen from the copied direction.
        var view = views.CreateNodeView(node);
        NavigationAgentLink.AttachAfterFrames(node, view, regions.GetNavMeshSurface(node.EcoDirection.Value.ToAreaTypes()));
        return node;
    }
}
