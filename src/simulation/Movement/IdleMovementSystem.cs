using KiroEcs;

namespace Verdance.Simulation.Movement;

/// <summary>
/// A squad member walks to the incident node it works on, and flies alongside its unit when the player sends the unit
/// somewhere.
/// </summary>
public sealed class IdleMovementSystem(Contexts contexts) : SystemEcs, IExecutable
{
    private readonly GameGroup workingNodes = contexts.Game.GetGroup().With.UnitNode.With.Target;
    private readonly GameCollector departingUnits = contexts.Game.GetGroup().With.EcoUnit.With.Movable.With.Destination.OnAdd;

    public void Execute()
    {
        foreach (var node in workingNodes)
        {
            if (node.Target.Value is { HasView: true } target && target.View.Value is { IsDestroyed: false } view)
                node.SafelyAddNavigationDestination(view.Transform.Position);
        }

        foreach (var unit in departingUnits)
        {
            if (!unit.HasDestination || !unit.HasChildren)
                continue;
            foreach (var node in unit.Children.List!)
                node.SafelyAddDestination(0f, unit.Position.Value, unit.Destination.Value);
        }

        departingUnits.Clear();
    }
}
