/*
 * Reports every scenario whose unlock count is anything but 3; since the unlock is an equality
 * test, 4 is as wrong as 2, and a range check here would miss it.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>A win at the third difficulty rank unlocks the next scenario.</summary>
public sealed class ScenarioUnlockRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.All<ScenarioSettings>())
            if (scenario.LeavesCountToUnlockNextScenario != 3)
                check.Error(scenario, nameof(ScenarioSettings.LeavesCountToUnlockNextScenario),
                    $"LeavesCountToUnlockNextScenario is {scenario.LeavesCountToUnlockNextScenario}; the unlock compares for equality with a rank of 3");
    }
}
