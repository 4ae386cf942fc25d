using Verdance.Engine;

namespace Verdance.Simulation.Units;

/// <summary>What the map view does for eco units; the unit factories call it last, and the view layer implements it.</summary>
public interface IUnitViews
{
    /// <summary>
    /// Makes the unit's control on the map and links it to the entity. The control gives the unit its <c>Collider</c>: until
    /// then the unit takes on no incident, nor is it let go by one solved.
    /// </summary>
    void CreateUnitView(GameEntity unit);

    /// <summary>Makes a squad member's view and links it to the node. Returns the view's object, which carries its navigation agent.</summary>
    GameObject CreateNodeView(GameEntity node);
}
