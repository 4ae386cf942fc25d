using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>One eco project the organisation can buy; projects form a tree through <see cref="Children"/>.</summary>
public sealed class EcoProjectSettings : SettingsAsset
{
    /// <summary>Region the project belongs to; the world's settings for a world project.</summary>
    public RegionBaseSettings? RegionSettings { get; set; }

    /// <summary>Projects that open below this one.</summary>
    public List<EcoProjectSettings?> Children { get; set; } = [];

    /// <summary>Ability applied when the project is implemented; none for most projects.</summary>
    public CoreAbility? CoreAbility { get; set; }

    /// <summary>Editor switch that shows <see cref="CoreAbility"/>.</summary>
    public bool hasCoreAbility { get; set; }

    /// <summary>Icon of the project.</summary>
    public Sprite? NodeSprite { get; set; }

    /// <summary>The project creates eco influences.</summary>
    public bool hasEcoInfluences { get; set; } = true;

    /// <summary>Those influences, in eco points per tick (or once, when not durable).</summary>
    public List<EcoInfluence> Influences { get; set; } = [];

    /// <summary>Its influences act every tick rather than once.</summary>
    public bool IsInfluenceDurable { get; set; } = true;

    /// <summary>Editor switch that shows <see cref="Problem"/>.</summary>
    public bool hasProblemToSolve { get; set; } = true;

    /// <summary>The eco problem the project works against, and by how much intensity.</summary>
    public EcoProblem Problem { get; set; } = new();

    /// <summary>Regions listed for loyalty.</summary>
    public List<RegionBaseSettings> RegionsSettingsLoyality { get; set; } = [];

    /// <summary>Price in initiative points.</summary>
    public int Price { get; set; }

    /// <summary>Localization key of the title; the asset's own name when empty.</summary>
    public string title { get; set; } = "";

    /// <summary>Localization key of the description.</summary>
    public string Description { get; set; } = "";

    /// <summary>Editor switch that shows <see cref="mechanicDescription"/>.</summary>
    public bool hasMechanicDescription { get; set; }

    /// <summary>Localization key of a text on the project's mechanics.</summary>
    public string mechanicDescription { get; set; } = "";

    /// <summary>The project runs for a year and must then be renewed.</summary>
    public bool IsConsumable { get; set; }

    /// <summary>Initiative points a renewal costs.</summary>
    public int Consumption { get; set; }

    /// <summary>Localization key of the renewal window's text.</summary>
    public string PaymentText { get; set; } = "";

    /// <summary>The project is a movable eco unit.</summary>
    public bool IsMovable { get; set; }

    /// <summary>The unit's rank: 0, 1 or 2.</summary>
    public int Rank { get; set; }

    /// <summary>Illustration.</summary>
    public Sprite? Illustration { get; set; }

    /// <summary>The unit shows <see cref="NodeSprite"/> as its picture.</summary>
    public bool UseProjectSpriteAsThumbnail { get; set; }

    /// <summary>The unit's protection against infection, 0 to 1.</summary>
    public float InfectionProtection { get; set; }

    /// <summary>Tab of the projects window.</summary>
    public EcoProjectPageDirections Direction { get; set; }

    /// <summary>Editor switch that shows <see cref="Direction"/>.</summary>
    public bool isDirectionSpecified { get; set; }

    /// <summary>The project's identity in saves and lookups.</summary>
    public string Title => string.IsNullOrEmpty(title) ? AssetName : title;

    public bool HasCoreAbility => CoreAbility is not null;

    public bool HasInfluences => hasEcoInfluences;

    public bool HasProblemSolution => Problem.Settings is not null;

    public string MechanicDescription => mechanicDescription;

    public bool HasMechanicDescription => !string.IsNullOrEmpty(mechanicDescription);

    /// <summary>True when an entry of <see cref="Children"/> is missing.</summary>
    public bool ChildrenNotNull => Children.Any(child => child is null);
}
