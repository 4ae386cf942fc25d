using System.Numerics;
using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>How eco units look, travel, work and get infected.</summary>
public sealed class EcoUnitsSettings : SettingsAsset
{
    /// <summary>View parts per eco direction.</summary>
    public List<EcoUnitNode> UnitNodes { get; set; } = [];

    /// <summary>Template of an eco unit.</summary>
    public GameObject UnitTemplate { get; set; } = null!;

    /// <summary>Template of an eco unit node.</summary>
    public GameObject UnitNodeTemplate { get; set; } = null!;

    /// <summary>Material of a unit's travel path.</summary>
    public Material PathMaterial { get; set; } = null!;

    /// <summary>Material of region selection.</summary>
    public Material RegionSelectionMaterial { get; set; } = null!;

    /// <summary>Texture property of the path material that scrolls.</summary>
    public string PathMaterialTextureName { get; set; } = "";

    /// <summary>Scroll speed of the path material, in texture units per second.</summary>
    public float PathMaterialScrollSpeed { get; set; }

    /// <summary>Scroll direction of the path material.</summary>
    public Vector2 PathMaterialScrollDirection { get; set; }

    /// <summary>Texture property of the path's background that scrolls.</summary>
    public string PathBackgroundMaterialTextureName { get; set; } = "";

    /// <summary>Scroll speed of the path's background, in texture units per second.</summary>
    public float PathBackgroundMaterialScrollSpeed { get; set; }

    /// <summary>Scroll direction of the path's background.</summary>
    public Vector2 PathBackgroundMaterialScrollDirection { get; set; }

    /// <summary>Travel speed of a unit, in world units per game second.</summary>
    public float TravelSpeed { get; set; }

    /// <summary>Speed of idle wandering, in world units per game second.</summary>
    public float IdleMovementSpeed { get; set; }

    /// <summary>Preparation progress lost per game second before a unit moves.</summary>
    public float PreparingSpeed { get; set; }

    /// <summary>Nodes of a unit before modifiers.</summary>
    public int BaseUnitNodesCount { get; set; }

    /// <summary>Radius in which a dropped unit looks for an incident, in world units.</summary>
    public float searchRadius { get; set; }

    /// <summary>Closest distance of a unit to its incident, in world units.</summary>
    public float minDistanceToIncident { get; set; }

    /// <summary>Height of units above the map, in world units.</summary>
    public float unitAltitude { get; set; }

    /// <summary>Height factor of a unit's travel arc.</summary>
    public float pathAltitude { get; set; }

    /// <summary>Zoom rate of unit views.</summary>
    public float ZoomRate { get; set; }

    /// <summary>Zoom (0 to 1) below which unit views change.</summary>
    public float MinimalZoom { get; set; }

    /// <summary>Infection gained per tick.</summary>
    public float InfectionSpeed { get; set; } = 0.1f;

    /// <summary>Infection lost per tick.</summary>
    public float RecoverySpeed { get; set; } = 0.05f;

    /// <summary>The view parts of one eco direction.</summary>
    public sealed class EcoUnitNode
    {
        public EcoDirections EcoDirection { get; set; }

        /// <summary>Control templates, one per project rank.</summary>
        public List<GameObject> ControlByRank { get; set; } = [];

        /// <summary>Template of a unit node.</summary>
        public GameObject UnitNode { get; set; } = null!;
    }
}
