using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;

namespace Verdance.App.Session;

/// <summary>
/// The world is built from the settings and takes from the record what it finds there by name, so an entry naming what the
/// settings no longer hold (a region, element, problem or project of an older build, or a hand edit) is passed over. Each
/// such entry is named once in the log, so a player's report shows what the continued session left out.
/// </summary>
public static class UnknownSavedNames
{
    public static void Warn(CoreStateData state, RegionService regions, EcoProjectService projects, GameEntity chainReaction, IEnumerable<string> disasterKinds,
        IEnumerable<string> awaitingWinKeys)
    {
        WarnMissing(state.disaster.occurredDisasterNames, [.. disasterKinds], "past disaster", "the world");
        WarnMissing(state.achievementsAwaitingWin, [.. awaitingWinKeys], "achievement awaiting the win", "the world");
        // A year is kept only for a consumable project that is active.
        WarnMissing(state.consumables.Select(c => c.name), [.. state.ecoProjects.Where(title => projects.Find(title) is { IsConsumable: true })], "year of the consumable", "the world");
        foreach (var title in state.ecoProjects)
        {
            if (projects.Find(title) is null)
                Log.Warning($"CreateSystem: the saved project {title} is not one of the game's; it is left out");
        }
        foreach (var saved in state.regions)
        {
            if (regions.Find(saved.name) is not { } region)
            {
                Log.Warning($"CreateSystem: the saved region {saved.name} is not on the map; it is left out");
                continue;
            }
            WarnMissing(saved.ecoElements.Select(e => e.name), Names(region.HasEcoElements ? region.EcoElements.List : null), "eco element", saved.name);
            WarnMissing(saved.ecoProblems.Select(p => p.name), Names(region.HasEcoProblems ? region.EcoProblems.List : null), "eco problem", saved.name);
            foreach (var implementation in saved.implementations)
            {
                if (projects.Find(implementation.name) is null || !state.ecoProjects.Contains(implementation.name))
                    Log.Warning($"CreateSystem: the saved implementation of {implementation.name} in {saved.name} has no active project; it is left out");
            }
        }
        WarnMissing(state.chainReactionInfluences.Select(c => c.elementName),
            Names(chainReaction.HasEcoInfluences ? chainReaction.EcoInfluences.List : null), "chain reaction element", "the world");
    }

    private static HashSet<string> Names(IEnumerable<GameEntity>? entities) =>
        [.. (entities ?? []).Where(e => e.HasName).Select(e => e.Name.Value ?? "")];

    private static void WarnMissing(IEnumerable<string> saved, HashSet<string> known, string what, string where)
    {
        foreach (var name in saved)
        {
            if (!known.Contains(name))
                Log.Warning($"CreateSystem: the saved {what} {name} of {where} is not one of the game's; it is left out");
        }
    }
}
