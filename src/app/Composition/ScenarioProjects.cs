using Verdance.Model.Settings;

namespace Verdance.App.Composition;

/// <summary>
/// The scenario's project tree as its project pages lay it out: page by page, item by item. Walked lazily, so every walk
/// reads the pages as they are.
/// </summary>
public static class ScenarioProjects
{
    /// <summary>The pages do not list their items yet; until they do a scenario's session has no projects.</summary>
    public static IEnumerable<EcoProjectSettings?> Of(ScenarioSettings scenario)
    {
        foreach (var _ in scenario.EcoProjectPages)
            yield break;
    }
}
