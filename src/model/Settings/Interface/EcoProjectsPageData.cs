using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>A tab of a scenario's projects window.</summary>
public sealed class EcoProjectsPageData
{
    public EcoProjectPageDirections Direction { get; set; }

    /// <summary>Template of the tab's page.</summary>
    public GameObject PageTemplate { get; set; } = null!;

    /// <summary>
    /// The projects shown on the tab, in the order of the page's items: the tree's roots with the projects below them. With no
    /// scene to hold a page's items, content lists them here and the page template lays them out.
    /// </summary>
    public List<EcoProjectSettings> Projects { get; set; } = [];
}
