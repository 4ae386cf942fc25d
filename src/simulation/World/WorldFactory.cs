using System.Numerics;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.World;

/// <summary>
/// The map of a session: the world with its own elements and states, nature, and every region in map order, each
/// registered by name, the world last under its own name.
/// </summary>
public sealed class WorldFactory(
    GameEntity world,
    GameEntity nature,
    WorldSettings worldSettings,
    RegionFactory regionFactory,
    EcoElementsFactory elementsFactory,
    EcoStatesFactory statesFactory,
    RegionService regionService,
    IRegionViewLinker views)
{
    public void Create()
    {
        nature.AddProgress(1f);
        world.AddRegionName(worldSettings.RegionName);
        world.IsSelectable = true;
        world.AddPosition(Vector2.Zero);
        world.AddLoyalty(0f);
        world.AddEcoPoints(0f);
        world.AddDifference(0f);
        world.AddEcoStability(0f);
        elementsFactory.Create(world);
        statesFactory.Create(world);

        foreach (var settings in worldSettings.Regions)
            regionService.RegisterRegion(settings.RegionName, regionFactory.Create(settings));
        regionService.RegisterRegion(worldSettings.RegionName, world);

        views.LinkWorld(world);
        views.LinkWorldOcean(world);
        views.LinkWorldQualityView();
    }
}
