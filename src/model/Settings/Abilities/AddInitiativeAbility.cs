namespace Verdance.Model.Settings;

/// <summary>Adds initiative points to the organisation.</summary>
public sealed class AddInitiativeAbility : CoreAbility
{
    /// <summary>Initiative points added.</summary>
    public int Value { get; set; }
}
