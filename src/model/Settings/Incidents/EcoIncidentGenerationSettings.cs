using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Shared;

namespace Verdance.Model.Settings;

/// <summary>When eco incidents appear, how they grow, and how their markers look.</summary>
public sealed class EcoIncidentGenerationSettings : SettingsAsset
{
    /// <summary>Base chance (0 to 1) of raising an incident; set from the difficulty level.</summary>
    public float BaseRaiseChance { get; set; }

    /// <summary>First tick at which incidents can be raised; set from the difficulty level.</summary>
    public float StartRaiseTick { get; set; }

    /// <summary>Ticks an incident needs to grow one rank.</summary>
    public int GrowDuration { get; set; }

    /// <summary>Bound on a region's eco points in incident generation.</summary>
    public float MaxRegionEcoPoints { get; set; }

    /// <summary>Highest incident rank; set from the difficulty level.</summary>
    public int MaxRank { get; set; }

    /// <summary>Most incidents at once; set from the difficulty level.</summary>
    public int MaxIncidentsCount { get; set; }

    /// <summary>Most incidents of one eco direction at once; set from the difficulty level.</summary>
    public int MaxSameDirectionsCount { get; set; }

    /// <summary>Template of the incident marker.</summary>
    public GameObject IncidentTemplate { get; set; } = null!;

    /// <summary>Incident view template per eco direction.</summary>
    public List<EcoIncidentData> IncidentNodes { get; set; } = [];

    /// <summary>Template of an incident node.</summary>
    public GameObject IncidentNodeTemplate { get; set; } = null!;

    /// <summary>Material of the connections between nodes.</summary>
    public Material connectionMaterial { get; set; } = null!;

    /// <summary>Scroll speed of the connection material, in texture units per second.</summary>
    public Vector2 ConnectionMaterialSpeed { get; set; }

    /// <summary>Distance of an incident's nodes from its centre, in world units.</summary>
    public FloatRange NodeDistanceRange { get; set; }

    /// <summary>Scale factor of an incident's nodes.</summary>
    public FloatRange NodeScaleRange { get; set; }

    /// <summary>Base progress per second at which working units solve an incident node.</summary>
    public float BaseSolutionSpeed { get; set; }

    /// <summary>Height of incident markers above the map, in world units.</summary>
    public float AdditionalAltitude { get; set; }

    /// <summary>Initiative points an incident yields per rank.</summary>
    public int InitiativePointsPerRank { get; set; }

    /// <summary>Cap of the initiative points of one incident.</summary>
    public int MaxInitiativePointsForIncident { get; set; }

    /// <summary>Template of the eco-point pick-up.</summary>
    public GameObject EcoPointTemplate { get; set; } = null!;

    public Material ConnectionMaterial => connectionMaterial;

    /// <summary>The incident view template of one eco direction.</summary>
    public sealed class EcoIncidentData
    {
        public EcoDirections EcoDirection { get; set; }

        public GameObject Template { get; set; } = null!;
    }
}
