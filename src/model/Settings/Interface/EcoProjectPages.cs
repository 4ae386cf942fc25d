using KiroEcs;
using Verdance.Engine;

namespace Verdance.Model.Settings;

/// <summary>The pages of the projects window and its hints.</summary>
public sealed class EcoProjectPages : SettingsAsset
{
    /// <summary>Template of the branch shown for loyalty projects.</summary>
    public GameObject LoyaltyBranch { get; set; } = null!;

    /// <summary>One page per tab.</summary>
    public List<EcoProjectPageNode> Nodes { get; set; } = [];

    /// <summary>Localization key of the window's hint.</summary>
    public string CommonHint { get; set; } = "";

    /// <summary>Localization key of the hint for a pending project.</summary>
    public string PendingProjectHint { get; set; } = "";

    /// <summary>Localization key of the hint for a project that is not pending.</summary>
    public string NonPendingProjectHint { get; set; } = "";

    /// <summary>Localization key of the hint for regional projects.</summary>
    public string RegionalProjectsHint { get; set; } = "";

    /// <summary>The first page of that direction; none when there is none.</summary>
    public EcoProjectPageNode? Get(EcoProjectPageDirections direction) => Nodes.FirstOrDefault(node => node.Direction == direction);
}
