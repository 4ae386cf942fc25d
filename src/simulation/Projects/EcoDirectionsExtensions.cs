using KiroEcs;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Projects;

public static class EcoDirectionsExtensions
{
    /// <summary>The eco direction of a projects-window tab; the social tab has none, and movable projects never sit on it.</summary>
    public static EcoDirections ToEcoDirection(this EcoProjectPageDirections direction) => direction switch
    {
        EcoProjectPageDirections.Earth => EcoDirections.Earth,
        EcoProjectPageDirections.Water => EcoDirections.Water,
        EcoProjectPageDirections.Animals => EcoDirections.Animals,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "The social tab has no eco direction"),
    };

    public static bool IsWaterArea(this EcoDirections direction) => direction == EcoDirections.Water;

    /// <summary>Water units travel the water surface; every other direction goes by land.</summary>
    public static AreaTypes ToAreaTypes(this EcoDirections direction) =>
        direction.IsWaterArea() ? AreaTypes.Water : AreaTypes.Land;
}
