/*
 * Checks that each achievement has a key of its own and a goal that can be reached. Check tests
 * the key first, then switches on the settings type to test what that kind counts; a kind without
 * a matching case gets the key test only. The project combo and the solved incidents also pass
 * their session count to Sessions.
 */
using Verdance.Model.Disasters;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// Achievements can be earned: each has its own platform key, names what it counts, counts to at least one over at least one
/// session, and asks for a preparation a disaster can really have.
/// </summary>
public sealed class AchievementRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        // One set for achievements of all kinds, compared by exact characters, so "Win" and "win"
        // are two keys.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var achievement in check.All<AchievementSettingsBase>())
        {
            // Add returns false for a key already in the set, so of two equal keys the later one
            // is reported.
            if (achievement.Key.Length == 0 || !keys.Add(achievement.Key))
                check.Error(achievement, nameof(AchievementSettingsBase.Key), $"Achievement key '{achievement.Key}' is empty or used twice");
            switch (achievement)
            {
                case EcoProjectsComboAchievementSettings combo:
                    if (combo.EcoProjects.Count == 0 || combo.EcoProjects.Any(p => p is null))
                        check.Error(combo, nameof(combo.EcoProjects), "A project combo lists no projects");
                    Sessions(check, combo, combo.SessionCount);
                    break;
                case SolveIncidentsAchievementSettings solve:
                    if (solve.Count < 1)
                        check.Error(solve, nameof(solve.Count), "Solving incidents counts to at least 1");
                    Sessions(check, solve, solve.SessionCount);
                    break;
                // The status matters only while UsePreparationStatus is on; with it off, None is
                // accepted.
                case SurviveCatastropheAchievementSettings survive when survive.UsePreparationStatus && survive.PreparationStatus == PreparationStatus.None:
                    check.Error(survive, nameof(survive.PreparationStatus), "No disaster ends with preparation None; choose Ignored, PartialPrepare or FullPrepare");
                    break;
                // An achievement that names no scenario passes; only a named one outside
                // check.Scenarios is reported.
                case ScenarioAchievementSettings scenario when scenario.Scenario is not null && !check.Scenarios.Contains(scenario.Scenario):
                    check.Error(scenario, nameof(scenario.Scenario), $"Scenario '{scenario.Scenario.Name}' is not in the scenario order");
                    break;
            }
        }
    }

    private static void Sessions(ContentCheck check, object at, int count)
    {
        // The member is written as text because the owner arrives as a plain object; renaming the
        // property means changing this string too.
        if (count < 1)
            check.Error(at, "SessionCount", "An achievement counts over at least one session");
    }
}
