using Verdance.Engine;
using Verdance.Simulation.Units;

namespace Verdance.App.Composition.Quiet;

/// <summary>Units without controls on the map; a squad member gets a bare object to walk on, and nothing is drawn.</summary>
public sealed class NoUnitViews : IUnitViews
{
    public void CreateUnitView(GameEntity unit)
    {
    }

    public GameObject CreateNodeView(GameEntity node) => new("Unit node");
}
