using Verdance.Engine;
using Verdance.Simulation.Units;

namespace Verdance.Simulation.Tests.Fixtures;

/// <summary>Unit views with nothing on them: a squad member gets an empty object to carry its navigation agent.</summary>
public sealed class BareUnitViews : IUnitViews
{
    public void CreateUnitView(GameEntity unit)
    {
    }

    public GameObject CreateNodeView(GameEntity node) => new("Unit node " + node.ID);
}
