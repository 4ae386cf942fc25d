namespace Verdance.Simulation.Ecology;

public static class EcoExtensions
{
    /// <summary>Both entities stand for the same settings asset, e.g. an influence and the element kind it acts on.</summary>
    public static bool HasSettingsAs(this GameEntity entity, GameEntity other) =>
        entity.Settings.Value?.GetHashCode() == other.Settings.Value?.GetHashCode();
}
