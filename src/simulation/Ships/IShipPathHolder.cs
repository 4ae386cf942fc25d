using Verdance.Model.Units;

namespace Verdance.Simulation.Ships;

/// <summary>
/// The sea lanes of a world scene, on its object "ShipPaths". Each lane is held as two point lists, one per way, so a scene
/// with n lanes can carry n ships at once.
/// </summary>
public interface IShipPathHolder
{
    /// <summary>Half the number of point lists.</summary>
    int PathCount { get; }

    /// <summary>Collects the non-empty point lists and marks every one free.</summary>
    void Initialize();

    /// <summary>A free list chosen at random, which is then taken; false when none is free.</summary>
    bool TryGetFreeRandomPath(out PathPoints path);
}
