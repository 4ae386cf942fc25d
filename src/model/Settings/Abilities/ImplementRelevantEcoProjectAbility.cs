namespace Verdance.Model.Settings;

/// <summary>Implements the most relevant project at once.</summary>
public sealed class ImplementRelevantEcoProjectAbility : CoreAbility
{
}
