using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One kind of eco problem: what it does to a region's elements, and the incident it raises.</summary>
public sealed class EcoProblemSettings : SettingsAsset
{
    /// <summary>Identity of the problem in saves and incidents.</summary>
    public string Name { get; set; } = "";

    /// <summary>Icon.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The influences the problem exerts on the elements of its region, in eco points per tick.</summary>
    public List<EcoInfluence> Influences { get; set; } = [];

    /// <summary>Factor of the problem's effect, evaluated at the current tick.</summary>
    public CurveFunctionsAsset IntencityOverTime { get; set; } = null!;

    /// <summary>Editor switch that shows <see cref="Incident"/>.</summary>
    public bool hasIncident { get; set; }

    /// <summary>The incident kind this problem raises; none when it raises none.</summary>
    public EcoIncidentSettings? Incident { get; set; }

    /// <summary>Localization key of the title.</summary>
    public string Title { get; set; } = "";

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";
}
