namespace Verdance.Model.Settings;

/// <summary>Sets the loyalty a region gains for each solved incident.</summary>
public sealed class AddLoyaltyForIncidentsAbility : CoreAbility
{
    /// <summary>Loyalty per solved incident, times its rank plus 1.</summary>
    public float Value { get; set; }
}
