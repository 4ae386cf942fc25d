/*
 * Compares the largest number of disasters a session may have with the kinds and regions available
 * for them. Check takes that number from each difficulty level, or from the generation settings
 * when the scenario has no levels, and hands it to Limit, which makes both comparisons. Without
 * generation settings nothing is checked.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// A session never runs out of disaster kinds or of regions to strike (a struck region stays closed), and ignoring a disaster
/// is always affordable.
/// </summary>
public sealed class DisasterRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        if (check.Core?.DisasterGeneration is not { } generation)
            return;
        // Null entries are left out, so an empty slot in the list does not pass for a kind.
        var kinds = generation.DisasterSettings.Count(d => d is not null);
        var most = generation.MaxDisastersCount;
        foreach (var scenario in check.Scenarios)
        {
            var levels = scenario.Difficulty?.Levels.Where(l => l is not null) ?? [];
            foreach (var level in levels)
                Limit(check, level, nameof(DifficultyLevelData.MaxDisastersCount), level.MaxDisastersCount, kinds, scenario, $"{level.Difficulty} of '{scenario.Name}'");
            // A scenario with levels is judged by their limits alone; the general limit is only
            // the fallback.
            if (levels.Any())
                continue;
            Limit(check, generation, nameof(NaturalDisasterGenerationSettings.MaxDisastersCount), most, kinds, scenario, "the generation settings");
        }
        foreach (var disaster in generation.DisasterSettings.Where(d => d is not null))
            if (disaster.Ignore.Cost != 0)
                check.Error(disaster, nameof(NaturalDisasterSettings.Ignore), $"Ignoring '{disaster.Name}' costs {disaster.Ignore.Cost}; ignoring costs nothing");
    }

    private static void Limit(ContentCheck check, object at, string member, int most, int kinds, ScenarioSettings scenario, string where)
    {
        // Kinds may equal the limit but regions must exceed it: for 3 disasters, 3 kinds are
        // enough, while 3 regions fail and 4 pass.
        if (kinds < most)
            check.Error(at, member, $"Up to {most} disasters in {where}, but only {kinds} kind(s) of disaster exist; each strikes once");
        var regions = ContentCheck.RegionsOf(scenario).Count();
        if (regions <= most)
            check.Error(at, member, $"Up to {most} disasters in {where} need more than {most} regions; the world has {regions}");
    }
}
