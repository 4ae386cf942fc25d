using Verdance.Engine;
using Verdance.Model.Units;
using Verdance.Simulation.Ships;

namespace Verdance.App.Composition.Quiet;

/// <summary>Ships without views, and a map without ship paths, so no ship sets out.</summary>
public sealed class NoShipViews : IShipViews, IShipPathHolder
{
    public int PathCount => 0;

    public void CreateShipView(GameEntity ship, GameEntity tick, Transform parent)
    {
    }

    public void Initialize()
    {
    }

    public bool TryGetFreeRandomPath(out PathPoints path)
    {
        path = null!;
        return false;
    }
}
