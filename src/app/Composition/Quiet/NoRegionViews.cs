using Verdance.Simulation.World;

namespace Verdance.App.Composition.Quiet;

/// <summary>Regions and the world without views on the map, until the map view links its own.</summary>
public sealed class NoRegionViews : IRegionViewLinker
{
    public void LinkView(GameEntity region)
    {
    }

    public void LinkWorld(GameEntity world)
    {
    }

    public void LinkWorldOcean(GameEntity world)
    {
    }

    public void LinkWorldQualityView()
    {
    }
}
