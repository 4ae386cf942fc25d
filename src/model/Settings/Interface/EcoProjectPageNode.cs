using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One page of the projects window.</summary>
public sealed class EcoProjectPageNode
{
    public EcoProjectPageDirections Direction { get; set; }

    /// <summary>Template of the page.</summary>
    public GameObject Value { get; set; } = null!;

    /// <summary>Background picture.</summary>
    public Sprite? Background { get; set; }

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";

    /// <summary>Localization key of the title.</summary>
    public string Title { get; set; } = "";
}
