namespace Verdance.Model.Settings;

/// <summary>Gives the most relevant movable project for free.</summary>
public sealed class GiveEcoUnitAbility : CoreAbility
{
}
