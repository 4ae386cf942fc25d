using Verdance.Engine;

namespace Verdance.Simulation.Ships;

/// <summary>What the map view does for decorative ships; the view layer implements it.</summary>
public interface IShipViews
{
    /// <summary>
    /// Makes a ship's view under <paramref name="parent"/>, lets its wake follow the tick entity's time scale, and links it to
    /// the ship so that it ends with it.
    /// </summary>
    void CreateShipView(GameEntity ship, GameEntity tick, Transform parent);
}
