namespace Verdance.Model.Settings;

/// <summary>Lets units exert their eco influences.</summary>
public sealed class UnitsInfluenceAbility : CoreAbility
{
}
