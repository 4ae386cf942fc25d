using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>A tab of a scenario's projects window.</summary>
public sealed class EcoProjectsPageData
{
    public EcoProjectPageDirections Direction { get; set; }

    /// <summary>Template of the tab's page.</summary>
    public GameObject PageTemplate { get; set; } = null!;
}
