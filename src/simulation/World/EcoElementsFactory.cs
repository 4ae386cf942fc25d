using KiroEcs;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Randomness;

namespace Verdance.Simulation.World;

/// <summary>
/// The eco elements of a region or of the world, each with nature's regeneration of it. A new session draws the start points;
/// a restored region takes its saved points. The floor of every element is drawn afresh each session.
/// </summary>
public sealed class EcoElementsFactory(
    GameEntity nature,
    Contexts contexts,
    IRandomService random,
    EcoStateSettings stateSettings,
    EcoElementsSettings elementsSettings,
    WorldSettings worldSettings,
    CoreData coreData)
{
    public void Create(GameEntity parent)
    {
        var points = stateSettings.Points;
        var parentName = parent.HasRegionName ? parent.RegionName.Value : null;
        var isWorld = parentName == worldSettings.RegionName;
        var saved = isWorld ? null : SavedRegions.Find(coreData, parentName);
        if (!parent.HasEcoElements)
            parent.AddEcoElements(new KiroList<GameEntity>());
        foreach (var settings in elementsSettings.Elements)
        {
            var element = contexts.Game.CreateEntity();
            element.IsEcoElement = true;
            element.AddSettings(settings);

            // Both draws are taken for every element, saved or not, so a session's draws do not depend on its record.
            var start = random.Int(points.Start - points.Randomization, points.Start + points.Randomization);
            var floor = random.Int(points.Critical / 2, points.Critical);
            var ecoPoints = saved?.ecoElements.Find(e => e.name == settings.Name)?.ecoPoints ?? start;

            element.AddEcoPoints(ecoPoints);
            element.AddPrevEcoPoints(ecoPoints);
            element.AddEcoPointsRange(floor, points.Max);
            element.AddDifference(0f);
            element.AddName(settings.Name);
            if (!isWorld)
                element.AddRegionName(parentName);
            parent.EcoElements.List!.Add(element, true);
            CreateNatureRegeneration(element);
        }
    }

    /// <summary>Nature's own pull on an element, every tick, for the whole session.</summary>
    public void CreateNatureRegeneration(GameEntity element)
    {
        var regeneration = contexts.Game.CreateEntity();
        regeneration.IsEcoInfluence = true;
        regeneration.AddParent(nature);
        regeneration.IsDurable = true;
        regeneration.IsActive = true;
        regeneration.AddEcoPoints(((EcoElementSettings)element.Settings.Value!).RegenerationSpeed);
        regeneration.AddTarget(element);
    }
}
