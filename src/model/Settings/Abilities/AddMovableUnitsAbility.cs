namespace Verdance.Model.Settings;

/// <summary>Sets the additional nodes of movable units.</summary>
public sealed class AddMovableUnitsAbility : CoreAbility
{
    /// <summary>Nodes added to every unit.</summary>
    public int Count { get; set; }
}
