using Verdance.Model.Settings;

namespace Verdance.App.Composition;

/// <summary>
/// The scenario's project tree as its project pages lay it out: page by page, item by item. Walked lazily, so every walk
/// reads the pages as they are.
/// </summary>
public static class ScenarioProjects
{
    public static IEnumerable<EcoProjectSettings?> Of(ScenarioSettings scenario) =>
        scenario.EcoProjectPages.Where(page => page is not null).SelectMany(page => page.Projects);
}
