using Verdance.Model.Saves;

namespace Verdance.Simulation.World;

/// <summary>Finds saved parts of the world by name, as every restore of the map does.</summary>
internal static class SavedRegions
{
    public static CoreStateData.Region? Find(CoreData coreData, string? regionName) =>
        regionName is null ? null : coreData.state.regions.Find(region => region.name == regionName);
}
