namespace Verdance.Model.Settings;

/// <summary>Solves every incident.</summary>
public sealed class SolveAllIncidentsAbility : CoreAbility
{
}
