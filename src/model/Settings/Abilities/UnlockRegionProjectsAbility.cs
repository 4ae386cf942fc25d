namespace Verdance.Model.Settings;

/// <summary>Opens the projects of every region.</summary>
public sealed class UnlockRegionProjectsAbility : CoreAbility
{
}
