namespace Verdance.Simulation.World;

/// <summary>The map views of the world and its regions, bound to their entities once the entities are complete.</summary>
public interface IRegionViewLinker
{
    /// <summary>Binds the region's own view, the one made for the same region settings.</summary>
    void LinkView(GameEntity region);

    /// <summary>Binds the world's land view.</summary>
    void LinkWorld(GameEntity world);

    /// <summary>Binds the world's ocean view.</summary>
    void LinkWorldOcean(GameEntity world);

    /// <summary>Binds every view whose detail follows the graphics quality.</summary>
    void LinkWorldQualityView();
}
