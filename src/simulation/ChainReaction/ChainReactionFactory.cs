using KiroEcs;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;

namespace Verdance.Simulation.ChainReaction;

/// <summary>
/// The chain reaction acts on every element of every region through one influence each. A restored session gives each the
/// points saved for its element's name, the same in every region.
/// </summary>
public sealed class ChainReactionFactory(GameEntity chainReaction, Contexts contexts, RegionService regionService, CoreData coreData)
{
    public void Create()
    {
        chainReaction.AddEcoInfluences(new KiroList<GameEntity>());
        chainReaction.AddEcoPoints(0f);
        var saved = coreData.state.chainReactionInfluences;
        foreach (var name in regionService.All())
        {
            if (regionService.Get(name) is not { HasEcoElements: true } region)
                continue;
            foreach (var element in region.EcoElements.List!)
            {
                var settings = (EcoElementSettings)element.Settings.Value!;
                var influence = contexts.Game.CreateEntity();
                influence.IsEcoInfluence = true;
                influence.IsDurable = true;
                influence.IsActive = true;
                influence.AddSettings(settings);
                influence.AddName(settings.Name);
                influence.AddEcoPoints(saved.Find(entry => entry.elementName == settings.Name)?.points ?? 0f);
                influence.AddParent(chainReaction);
                chainReaction.EcoInfluences.List!.Add(influence, true);
                influence.AddTarget(element);
                influence.AddEntityDisposable(chainReaction.ID);
            }
        }
    }
}
