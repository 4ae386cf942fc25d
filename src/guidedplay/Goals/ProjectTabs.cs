using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.UI.Projects;

namespace Verdance.GuidedPlay.Goals;

/// <summary>The projects a tab of the projects window lists, one per item, in item order.</summary>
public static class ProjectTabs
{
    public static IEnumerable<EcoProjectSettings> Projects(GameObject? tab)
    {
        if (tab is null)
            yield break;
        foreach (var child in tab.Transform.Children)
        {
            if (child.GameObject.GetComponent<EcoProjectItem>() is { } item)
                yield return item.settings;
        }
    }
}
